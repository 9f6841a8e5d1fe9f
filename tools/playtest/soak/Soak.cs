using System.Linq;

namespace Lumivale.Playtest;

/// <summary>The life of one installation, on a device and a calendar chosen by the seed.</summary>
public static class Soak
{
    static readonly (string Culture, string Country, string Language, double UtcOffsetHours)[] Homes =
    [
        ("en-US", "US", "en", -8), ("de-DE", "DE", "de", 1), ("ko-KR", "KR", "ko", 9), ("ar-SA", "SA", "ar", 3),
        ("tr-TR", "TR", "tr", 3), ("th-TH", "TH", "th", 7), ("fr-FR", "FR", "fr", 1),
    ];

    /// <summary>The class of every popup that the game can open. Nothing in it leads to the developers' own.</summary>
    public static IEnumerable<string> Popups => typeof(PopupBase).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(PopupBase)) && !type.IsAbstract)
        .Where(type => type != typeof(DevelopPopup) && !type.IsSubclassOf(typeof(TabFramePopup)))
        .Select(type => type.Name);

    /// <exception cref="ScenarioException">A fault was found; the message tells where its picture is.</exception>
    public static SoakRecord Play(int seed, int games)
    {
        var random = new Random(seed);
        var home = Homes[random.Next(Homes.Length)];
        using var installation = new Installation(new Setup
        {
            Seed = seed,
            Culture = home.Culture,
            Country = home.Country,
            Language = home.Language,
            UtcOffsetHours = home.UtcOffsetHours,
            Start = new DateTime(2026, 1, 1).AddMinutes(random.Next(365 * 24 * 60)),
            Timeout = TimeSpan.FromMinutes(20),
        });

        bool pays = random.Next(2) == 0;
        var record = new SoakRecord();
        while (record.Games < games)
        {
            installation.Launch(player => new SoakLaunch(player, record, games, pays).Play());
            if (random.Next(2) == 0)
                installation.UtcNow += TimeSpan.FromHours(random.Next(-6, 48));
        }

        return record;
    }
}
