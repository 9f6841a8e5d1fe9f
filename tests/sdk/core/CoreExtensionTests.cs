/*
 * Checks small helpers that stand on their own: wildcard matching, Base64 recognition, a walk over
 * untyped sequences, encryption, and dates put into words. They share no state and need no running
 * player, so these tests call them directly without a scenario. Most of the knowledge is in the
 * data rows, which sit on the edges of each rule.
 */
using System.Linq;
using System.Security.Cryptography;
using CorlaPlatform;
using CorlaPlatform.Core.Security;
using Quorvel;

namespace Lumivale.Tests;

public class CoreExtensionTests
{
    const int Minute = 60, Hour = 3600, Day = 86400;

    /// <summary>
    /// Letter case is ignored, "?" needs exactly one character and accepts a line break, and "."
    /// stands for itself. The "ab\n" row catches a pattern whose end anchor tolerates a final line
    /// break.
    /// </summary>
    [Theory]
    [InlineData("Alpha", "a*", true)]
    [InlineData("ab", "a?c", false)]
    [InlineData("a\nc", "a?c", true)]
    [InlineData("abc", "a.c", false)]
    [InlineData("ab\n", "ab", false)]
    public void Wildcards_match_the_whole_text(string text, string wildcard, bool matches) =>
        Assert.Equal(matches, text.Like(wildcard));

    /// <summary>
    /// Outer blanks are dropped before the length is checked, leaving the four characters "aB3=".
    /// "abc" is not a multiple of four, and "a=bc" has its padding in the middle.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData(" aB3= ", true)]
    [InlineData("abc", false)]
    [InlineData("a=bc", false)]
    public void Base64_is_recognised(string text, bool expected) => Assert.Equal(expected, text.IsBase64String());

    [Fact]
    public void An_untyped_walk_disposes_its_enumerator_when_the_action_fails()
    {
        bool disposed = false;
        IEnumerable<int> Numbers()
        {
            // The guard is released only when the enumerator is disposed, since the iterator is
            // left halfway at its first value.
            using var guard = new DisposeGuard(null, () => disposed = true);
            yield return 1;
        }

        Assert.Throws<TimeoutException>(() => AotSafe.ForEach<int>(Numbers(), _ => throw new TimeoutException()));
        Assert.True(disposed);
        Assert.Throws<ArgumentException>(() => AotSafe.ForEach<int>(5, _ => { }));
    }

    [Fact]
    public void The_cipher_agrees_with_openssl_and_rejects_a_wrong_key()
    {
        byte[] key = [.. System.Linq.Enumerable.Range(0, 16).Select(i => (byte)i)];
        byte[] iv = [.. key.Select(b => (byte)(b + 16))];
        const string encrypted = "h3KojkPX0PhOPywmQjWsYw==";

        // The text is 13 bytes in UTF-8, and the expected Base64 holds 16, a single block.
        Assert.Equal(encrypted, Cipher.Encrypt("héllo 세계", key, iv));
        Assert.Equal("héllo 세계", Cipher.Decrypt(encrypted, key, iv));
        Assert.Throws<CryptographicException>(() => Cipher.Decrypt(encrypted, iv, iv));
    }

    /// <summary>
    /// Positive seconds lie in the past, negative ones ahead. The two wordings round differently:
    /// 100 seconds is "A Minute Ago" in one and "2 Min" in the other.
    /// </summary>
    [Theory]
    [InlineData(0, "Right Now!", "Seconds")]
    [InlineData(1, "One Second Ago", "Seconds")]
    [InlineData(-45, "in 45 seconds", "1 Min from Now")]
    [InlineData(100, "A Minute Ago", "2 Min")]
    [InlineData(-45 * Minute, "In An Hour", "1 Hr from Now")]
    [InlineData(150 * Minute, "2 Hours Ago", "2 Hrs")]
    [InlineData(-25 * Hour, "Tomorrow", "1 Day from Now")]
    [InlineData(-3 * Day, "In 3 Days", "3 Days from Now")]
    [InlineData(59 * Day, "One Month Ago", "a Month")]
    [InlineData(362 * Day, "One Year Ago", "12 Months")]
    [InlineData(800 * Day, "2 Years Ago", "2 Years")]
    public void An_age_is_put_into_words(int seconds, string friendly, string brief)
    {
        var age = TimeSpan.FromSeconds(seconds);

        Assert.Equal((friendly, brief), (DateTimeHelper.FriendlyPhrase(age), age.ToRelativeDate()));
    }

    /// <summary>
    /// 10 March 2024 is a Sunday, so its week began six days earlier, and the time of day is
    /// dropped.
    /// </summary>
    [Fact]
    public void A_sunday_belongs_to_the_week_of_the_monday_before() =>
        Assert.Equal(new DateTime(2024, 3, 4), new DateTime(2024, 3, 10, 15, 0, 0).StartOfWeek(DayOfWeek.Monday));
}
