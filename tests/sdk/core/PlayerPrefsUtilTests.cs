/*
 * Checks how typed values pass into the preference store and back through PlayerPrefsUtil,
 * PlayerPrefsSerializer and SimpleJsonConverter. Tests that touch the store run inside
 * Scenario.Engine and often write raw values with Prefs first, so that the helpers meet text and
 * numbers they did not write themselves. The last two tests call the converters directly and need
 * no running player.
 */
using System.Text;
using CorlaPlatform;
using Newtonsoft.Json;
using Quorvel;

namespace Lumivale.Tests;

public class PlayerPrefsUtilTests
{
    [Fact]
    public void Dates_are_stored_in_one_form_whatever_the_calendar() => Scenario.Engine(
        new Setup { Culture = "th-TH" },
        player =>
        {
            // The Thai calendar calls 2024 the year 2567, so formatting by the current culture
            // would store a different year.
            var evening = new DateTime(2024, 3, 5, 19, 4, 9);
            PlayerPrefsUtil.SetDateTime("date", evening);
            Assert.Equal("2024-03-05 19:04:09", Prefs.GetString("date"));
            Assert.Equal(evening, PlayerPrefsUtil.GetDateTime("date"));

            // Slashes instead of dashes break the exact form: without a default the read throws,
            // with one it logs the text and returns the default.
            Prefs.SetString("date", "2024/03/05 19:04:09");
            Assert.Throws<FormatException>(() => PlayerPrefsUtil.GetDateTime("date"));
            Assert.Equal(DateTime.UnixEpoch, PlayerPrefsUtil.GetDateTime("date", DateTime.UnixEpoch));
            Assert.True(player.HasLogged("parse Error : 2024/03/05 19:04:09"));
        });

    [Fact]
    public void Defaults_apply_only_to_absent_keys() => Scenario.Engine(_ =>
    {
        Prefs.SetInt("two", 2);
        Prefs.SetString("empty", "");
        PlayerPrefsUtil.SetBool("off", false);
        PlayerPrefsUtil.SetObject("list", new[] { 1, 2 });

        Assert.True(PlayerPrefsUtil.GetBool("two"));
        Assert.True(PlayerPrefsUtil.GetBool("absent", true));
        Assert.False(PlayerPrefsUtil.GetBool("off", true));
        Assert.Equal([1, 2], PlayerPrefsUtil.GetObject<int[]>("list", [9])!);
        Assert.Equal([9], PlayerPrefsUtil.GetObject<int[]>("absent", [9])!);
        // The key exists, so its empty text decodes to null and the default [9] is not used.
        Assert.Null(PlayerPrefsUtil.GetObject<int[]>("empty", [9]));
    });

    [Fact]
    public void Whole_objects_keep_their_private_state_and_unmarked_types_need_permission() => Scenario.Engine(_ =>
    {
        PlayerPrefsSerializer.Save("purse", new Purse(12));
        Assert.Equal(12, PlayerPrefsSerializer.Load<Purse>("purse")!.Coins);
        Assert.Null(PlayerPrefsSerializer.Load<Purse>("absent"));

        Assert.Throws<JsonSerializationException>(() => PlayerPrefsSerializer.Encode(new Unmarked("a")));
        PlayerPrefsSerializer.handleNonSerializable = true;
        Assert.Equal("a", PlayerPrefsSerializer.Decode<Unmarked>(PlayerPrefsSerializer.Encode(new Unmarked("a")))!.Tag);
    });

    [Fact]
    public void Stored_text_cannot_choose_the_type_that_is_created()
    {
        // In a $$ raw string single braces are literal and doubled ones interpolate. "$type" is
        // the property from which Json.NET can take a type name.
        string forged = $$"""{"$type":"{{typeof(Purse).AssemblyQualifiedName}}"}""".Base64Encode(Encoding.UTF8);

        Assert.IsNotType<Purse>(PlayerPrefsSerializer.Decode<object>(forged));
    }

    [Fact]
    public void Json_is_compact_and_leaves_date_like_texts_alone()
    {
        // Json.NET turns such text into a DateTime by default, which could change the offset on
        // the way back.
        const string json = """{"at":"2024-03-05T19:04:09+09:00","none":null}""";

        Assert.Equal(json, SimpleJsonConverter.Serialize(SimpleJsonConverter.Deserialize<object>(json)));
    }

    [Serializable]
    sealed class Purse(int startingCoins)
    {
        /// <summary>
        /// Coins has no setter, so the 12 can return only through this private field.
        /// </summary>
        readonly int coins = startingCoins;

        public int Coins => coins;
    }

    sealed record Unmarked(string Tag);
}
