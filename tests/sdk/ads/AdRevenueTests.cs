using System.Linq;
using Lumivale.StandIns;
using Newtonsoft.Json.Linq;
using Quorvel;
using static Lumivale.StandIns.AdValue.PrecisionType;

namespace Lumivale.Tests;

public class AdRevenueTests
{
    const string CapPath = "/api/v1/ecpm_cap";
    const string Backend = "backend";
    /// <summary>
    /// This and the two keys below are markers, not answers: the test compares against them to
    /// choose how to disturb the cap request.
    /// </summary>
    const string Silence = "silence";
    const string NoKey = "no request key";
    const string OddKey = "a request key the cipher cannot take";

    /// <summary>
    /// The value paid is 0.05, and the cap is a price per thousand. An answer of 12.5 caps it at
    /// 12.5 / 1000 = 0.0125, while 900 allows 0.9 and so leaves 0.05. An unusable answer, or none,
    /// leaves the value whole, and so does a precise value.
    /// </summary>
    [Theory]
    [InlineData(PublisherProvided, Backend, 0.02)]
    [InlineData(PublisherProvided, "12.5", 0.0125)]
    [InlineData(PublisherProvided, "900", 0.05)]
    [InlineData(PublisherProvided, "NaN", 0.05)]
    [InlineData(PublisherProvided, Silence, 0.05)]
    [InlineData(PublisherProvided, NoKey, 0.05)]
    [InlineData(PublisherProvided, OddKey, 0.05)]
    [InlineData(Precise, Backend, 0.05)]
    public void Only_attribution_gets_the_capped_value_and_the_reward_never_waits_for_the_cap(
        AdValue.PrecisionType precision, string answer, double attributed) =>
        Scenario.Sdk(new Setup { Culture = "de-DE" }, player =>
        {
            AdManager ads = player.StartAds();
            if (answer == Silence)
                player.Http.Stall(CapPath);
            else if (answer is NoKey or OddKey)
                PlatformContext.ConfigurationTable.request_key = answer == NoKey ? null : "mint7314mint7314mint7314";
            else if (answer != Backend)
                player.Http.Answer(CapPath, answer);
            // The amount is in millionths of the currency unit: 50,000 is 0.05.
            AdScript.Value = new AdValue(50_000, precision);
            AdScript.VideosWatched.Enqueue(true);

            var results = ads.AskVideo();
            player.Step(3);
            // The caller has its result after three steps, even when the cap request is stalled.
            // The longer wait after this gives the attribution record time to be sent without an
            // answer.
            Assert.Single(results);
            player.Wait(6);

            var record = Assert.Single(AppsFlyer.Records.Read("ad_revenue"));
            Assert.Equal(attributed, (double)record["revenue"]!, 6);
            // The German culture writes 0.05 with a comma, so the point shows that the text is
            // formatted independently of the culture.
            Assert.StartsWith("0.0", (string?)record["parameters"]!["imp_level_revenue"]);
            // The totals take the full 0.05 whatever the cap says; only the attributed revenue is
            // lowered.
            float[] sums = [Platform.IAARevenue, Platform.IAARewardRevenue, Platform.LTV];
            Assert.All(sums, sum => Assert.Equal(0.05, sum, 6));
            Assert.Equal(1, Platform.IAARewardImp);
            bool canAsk = answer is not (NoKey or OddKey);
            // The cap is requested only for a publisher-provided value, and only with a usable
            // key.
            Assert.Equal(canAsk && precision == PublisherProvided, player.Http.RequestsTo(CapPath).Any());
        });

    [Fact]
    public void A_paid_video_reaches_attribution_whole_and_raises_the_reported_totals() =>
        Scenario.Sdk(player =>
        {
            var sender = RecordingSender.Register();
            AdManager ads = player.StartAds();
            AdScript.Value = new AdValue(50_000, Precise, "EUR");
            for (int i = 0; i < 2; i++)
            {
                AdScript.VideosWatched.Enqueue(true);
                ads.AskVideo();
                player.Step(3);
            }

            // Each video leaves a record of its own, and the last one is examined.
            JObject record = AppsFlyer.Records.Read("ad_revenue")[^1];
            var parameters = record["parameters"]!.ToObject<Dictionary<string, string>>()!;
            // The impression id differs from run to run, so its form is checked and it is taken
            // out before the exact comparison.
            Assert.Matches("^[0-9a-f]{32}$", parameters.Remove("ad_imp_id", out string? id) ? id : "");
            Assert.Equal(
                new Dictionary<string, string>
                {
                    ["ad_status"] = "ilrd",
                    ["ad_unit_network_name"] = "SampleAdapter",
                    ["ad_unit_precision"] = "Precise",
                    ["mediation"] = "admob",
                    ["ad_unit_format"] = "VIDEO",
                    ["af_revenue"] = "0",
                    ["imp_level_revenue"] = "0.05",
                    ["af_currency"] = "EUR",
                },
                parameters);
            string[] totals = ["iaa_revenue", "ltv", "iaa_reward_imp", "iaa_reward_revenue"];
            // Two videos at 0.05 each make 0.1 in the three money totals and 2 in the count.
            Assert.Equal(["0.1", "0.1", "2", "0.1"], totals.Select(sender.GetUserProperty));
        });

    [Theory]
    [InlineData("US", false, "0")]
    [InlineData("DE", false, "1")]
    [InlineData("DE", true, "0")]
    public void Ads_are_not_personalised_in_the_region_without_consent(string country, bool agrees, string npa) =>
        Scenario.Sdk(new Setup { Country = country }, player =>
        {
            // A set folds equal values together, so the final check demands the same flag on all
            // the requests sent.
            HashSet<string> sent = [];
            AdScript.Requested = (_, request) => sent.Add(request.Extras["npa"]);
            // The choice has to be stored before the ads start, because the first requests go out
            // during the start.
            Prefs.SetString(nameof(Platform.CONSENT.Targeting_Ads_Agreed), agrees ? "yes" : "no");
            player.StartAds();
            Assert.Equal([npa], sent);
        });
}
