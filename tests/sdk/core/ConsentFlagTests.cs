/*
 * Checks how the player's consents are stored, when they lapse and what depends on them. The flags
 * live in preferences, so a test can plant older values before reading Platform and start a second
 * launch to see what lasted. Agreement to the terms also opens the logger's gate in some
 * countries, and a change of publisher withdraws both consents.
 */
using CorlaPlatform.Core;
using CorlaPlatform.Diagnostics;
using Quorvel;

namespace Lumivale.Tests;

public class ConsentFlagTests
{
    const string PublisherKey = "publishertransfer_before_publisher_key";

    [Theory]
    [InlineData("GDPR_Agreed")]
    [InlineData("QV_TermsAgree")]
    public void An_agreement_of_an_earlier_version_counts_until_it_is_refused(string legacyKey) => Scenario.Engine(
        _ =>
        {
            Prefs.SetInt(legacyKey, 1);
            Assert.True(Platform.IsTOSAgreed);
            // An explicit refusal outweighs the older key, and the second launch checks that it
            // still does after a restart.
            Platform.IsTOSAgreed = false;
            Assert.False(Platform.IsTOSAgreed);
        },
        _ => Assert.False(Platform.IsTOSAgreed));

    [Fact]
    public void The_time_of_agreeing_to_targeted_ads_stands_until_a_refusal() => Scenario.Engine(player =>
    {
        Assert.False(Platform.IsShownTargetingAdsAgreed);
        Platform.IsTargetingAdsAgreed = true;
        player.Clock.Skip(TimeSpan.FromHours(1));
        // Agreeing again an hour later must not move the time: it stays at 12:00 until a refusal
        // clears it, and the next agreement records 13:00.
        Platform.IsTargetingAdsAgreed = true;
        Assert.Equal("03/04/2026 12:00:00", Platform.GetTargetingAdsAgreedTime());

        Platform.IsTargetingAdsAgreed = false;
        // The refusal empties the time but still counts as having been asked.
        Assert.Equal(("", true), (Platform.GetTargetingAdsAgreedTime(), Platform.IsShownTargetingAdsAgreed));

        Platform.IsTargetingAdsAgreed = true;
        Assert.Equal("03/04/2026 13:00:00", Platform.GetTargetingAdsAgreedTime());
    });

    [Theory]
    [InlineData("DE", true)]
    [InlineData("BR", true)]
    [InlineData("CH", false)]
    [InlineData("", false)]
    public void In_the_consent_region_no_line_reaches_a_listener_before_the_terms(string country, bool isInRegion) =>
        Scenario.Engine(new Setup { Country = country, Language = "de" }, _ =>
        {
            List<string> heard = [];
            Debugger.OnSendAllowedLog += (_, line) => heard.Add(line);
            // This initializer supplies the gate that looks at country and terms; it has to be in
            // place before the first line is written.
            Debugger.DebuggerInitializer = new DebuggerInitializer();

            Debugger.Info("before");
            Platform.IsTOSAgreed = true;
            Debugger.Info("after");

            // Lines carry a prefix, so only their ends are compared. For DE "before" must be
            // missing, for CH it must be there.
            Assert.Equal(!isInRegion, heard.Exists(line => line.EndsWith("before")));
            Assert.Contains(heard, line => line.EndsWith("after"));
        });

    [Fact]
    public void Targeted_ads_need_asking_in_the_listed_countries_only() => Scenario.Engine(_ =>
    {
        string[] region =
        [
            "BE", "FR", "IT", "LU", "NL", "DE", "DK", "IE", "GB", "GR", "PT", "ES", "AT", "FI", "SE",
            "HU", "CY", "CZ", "EE", "LV", "LT", "MT", "PL", "SK", "SI", "BG", "RO", "HR", "BR",
        ];
        // Lower-case "de" and "br" are refused, so callers must pass upper-case codes.
        string[] elsewhere = ["NO", "IS", "LI", "CH", "US", "KR", "de", "br", "ZZ", ""];
        // IsEU gives the same answer as the consent check for each code, which includes BR and GB.
        Assert.All(region, code => Assert.True(Platform.IsNeedTargetingAdsAgree(code) && Platform.IsEU(code)));
        Assert.All(elsewhere, code => Assert.False(Platform.IsNeedTargetingAdsAgree(code) || Platform.IsEU(code)));
    });

    /// <summary>
    /// With nothing stored, the consents stand under the default publisher but fall under another
    /// one. The comparison minds letter case, so a stored name that differs only in its capital
    /// also withdraws them.
    /// </summary>
    [Theory]
    [InlineData(null, null, true)]
    [InlineData("quorvel", null, true)]
    [InlineData("Quorvel", null, false)]
    [InlineData(null, "Brelmo", false)]
    public void A_new_publisher_asks_for_the_consents_again(string? before, string? configured, bool staysAgreed) =>
        Scenario.Engine(_ =>
        {
            Prefs.SetString(PublisherKey, before);
            Prefs.SetInt("GDPR_Agreed", 1);
            Platform.IsTargetingAdsAgreed = true;
            if (configured is not null)
                PlatformContext.ConfigurationTable.pubid = configured;

            PublisherTransfer.Init();

            Assert.Equal((staysAgreed, staysAgreed), (Platform.IsTOSAgreed, Platform.IsTargetingAdsAgreed));
            // The current publisher is stored in either case, so the next start compares against
            // it.
            Assert.Equal(configured ?? "quorvel", Prefs.GetString(PublisherKey));
        });
}
