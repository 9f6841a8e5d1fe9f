/*
 * Takes the consent windows through first runs, later changes and failures, for several countries
 * and for both kinds of window: the packaged ones and the form that AdMobUmpConsent brings. Which
 * kind appears depends on the country and on whether a test calls SetUmpConsent before it
 * launches. Most tests start a helper, click until its task completes, and then read the answer
 * from Platform and check that the screen lock is released. The last test compares the window
 * templates with the localization table.
 */
using System.Linq;
using CorlaModule.Core;
using CorlaModule.Localization;
using CorlaModule.QVConsent;
using CorlaPlatform.Ump;
using Lumivale.StandIns;
using Newtonsoft.Json;
using Quorvel;

namespace Lumivale.Tests;

public class ConsentTests
{
    static readonly Setup Germany = new() { Country = "DE" };

    /// <summary>
    /// The last column is the stored answer on targeted ads. It stays empty for the US, where
    /// agreeing leaves nothing stored under that key.
    /// </summary>
    [Theory]
    [InlineData("US", true, "ConsentWorld", "")]
    [InlineData("DE", true, "ConsentWorld", "yes")]
    [InlineData("DE", false, "ConsentWorld", "no")]
    [InlineData("KR", true, "ConsentKR_Portrait", "yes")]
    [InlineData("KR", false, "ConsentKR_Portrait", "no")]
    public void A_first_run_is_completed_by_clicking_and_not_asked_again(
        string country, bool agreesToAds, string window, string stored) => Scenario.Run(
        new Setup { Country = country },
        first =>
        {
            first.Wait(6);
            // Neither starting without a tick nor the back key may get past the window, so it must
            // still be there with the terms not agreed.
            first.Click("Consent_Start");
            first.PressEscape();
            Assert.True(first.Sees(window + "(Clone)") && !Platform.IsTOSAgreed);
            first.GiveConsentUntil(() => Director.HasStarted, agreesToAds);
        },
        second =>
        {
            // Nothing is clicked in this launch, so the game can only start if the stored answers
            // are enough.
            second.WaitUntil(() => Director.HasStarted);
            Assert.Equal(stored, Prefs.GetString("Targeting_Ads_Agreed"));
            // The rejection flag belongs to the German refusal alone: a Korean refusal stores "no"
            // but leaves the flag unset.
            Assert.Equal(country == "DE" && !agreesToAds, Prefs.GetInt("QVCONSENT_IS_GDPR_REJECTED") == 1);
        });

    [Fact]
    public void Korea_needs_both_required_ticks_and_its_link_opens_the_packaged_page() => Scenario.Sdk(
        new Setup { Country = "KR", Language = "ko" },
        p =>
        {
            p.Launch();
            Task asking = QVConsentHelper.BeginAsync();
            p.Step();
            // Only one of the two required ticks is set here, together with the advertising one,
            // so the start button in the next lines must not count as agreement.
            p.Click("/QVConsent(Clone)/ConsentKR_Portrait(Clone)/Board/ConsentTOS/Toggle/Background/Checkmark");
            p.Click("ConsentAds");
            p.Click("게임 시작");
            Assert.False(Platform.IsTOSAgreed);

            // The link is a stretch of text inside a label, so the click goes to the position of
            // that link and not to the label as a whole.
            p.Click(((Label)Scene.FindAll<Node>().First(node => node.Name == "ConsentKR_Intro"))
                .PositionOfLink("PrivacyPolicy_KR")!.Value);
            Assert.True(p.Sees("저장하는 정보"));
            // The back key closes the page only. The consent window below must still be there to
            // be completed.
            p.PressEscape();
            p.GiveConsentUntil(() => asking.IsCompleted);
            Assert.False(ScreenLock.IsLock);
        });

    [Fact]
    public void Quick_clicks_on_the_ticks_turn_them_on_and_off_and_start_the_game() => Scenario.Sdk(Germany, p =>
    {
        p.Launch();
        Task asking = QVConsentHelper.BeginAllAsync();
        p.Step();
        Toggle[] ticks = [.. Scene.FindFirst<TermsWindow>()!.Node.GetAllInChildren<Toggle>()];
        Assert.Equal(2, ticks.Length);
        // Each round taps both ticks once. Three rounds take them on, off and on again, so both
        // are on when the game is started.
        foreach (bool isOn in new[] { true, false, true })
        {
            foreach (Toggle tick in ticks)
                p.Tap(tick);
            Assert.All(ticks, tick => Assert.Equal(isOn, tick.IsOn));
        }

        p.Tap(Scene.FindAll<Node>().First(node => node.Name == "Consent_Start"));
        p.Await(asking);
        Assert.True(Platform.IsTOSAgreed && Platform.IsTargetingAdsAgreed);
    });

    [Fact]
    public void Without_a_form_the_region_is_asked_by_our_own_windows() => Scenario.Sdk(Germany, p =>
    {
        p.Launch();
        Task asking = QVConsentHelper.BeginAllAsync();
        // No form was registered in this test, so the packaged European window is the one to
        // appear.
        Assert.True(p.Sees("ConsentEU_Portrait(Clone)") && p.Sees("I accept the Terms of Service of Quorvel."));
        p.GiveConsentUntil(() => asking.IsCompleted);
        Assert.True(Platform.IsTargetingAdsAgreed);

        asking = QVConsentHelper.ShowOptOutAdsSettingAsync();
        p.Step();
        p.Click("ConsentAds");
        // The click takes effect at once, before Save is pressed. Save only has to end the task
        // and release the lock.
        Assert.False(Platform.IsTargetingAdsAgreed);
        p.Click("Save");
        p.Await(asking);
        Assert.False(ScreenLock.IsLock);
    });

    [Theory]
    [InlineData("Save")]
    [InlineData("Close")]
    [InlineData("Escape")]
    public void The_targeted_ads_window_keeps_its_click_however_it_is_left(string way) => Scenario.Sdk(Germany, p =>
    {
        p.Launch();
        Task asking = QVConsentHelper.BeginAllAsync();
        p.GiveConsentUntil(() => asking.IsCompleted);

        asking = QVConsentHelper.ShowOptOutAdsSettingAsync();
        p.Step();
        // The earlier answer was yes, so this one click turns it to no, and each way of leaving
        // has to keep that.
        p.Click("ConsentAds");
        if (way == "Escape")
            p.PressEscape();
        else
            p.Click(way);
        p.Await(asking);

        Assert.False(Platform.IsTargetingAdsAgreed || ScreenLock.IsLock || p.Sees("ConsentTargetingAds(Clone)"));
    });

    [Theory]
    [InlineData(true, "Close")]
    [InlineData(false, "Close")]
    [InlineData(true, "Escape")]
    [InlineData(false, "Escape")]
    public void The_form_must_be_answered_once_and_asked_again_can_be_left_with_its_answer(bool agrees, string way) =>
        Scenario.Sdk(Germany, p =>
        {
            // The form is registered before the launch, so that the consent flow finds it in place
            // of the packaged windows.
            UmpHelper.SetUmpConsent(new AdMobUmpConsent());
            p.Launch();
            Task asking = QVConsentHelper.BeginCmpAsync();
            p.Step();
            // At the first asking there is no Close button and the back key does nothing, so the
            // player has to choose.
            Assert.False(p.Sees("Close"));
            p.PressEscape();
            Assert.True(p.Sees("Do not consent"));
            p.GiveConsentUntil(() => asking.IsCompleted, agrees);

            asking = QVConsentHelper.ShowOptOutAdsSettingAsync();
            // When asked again the form may be left without a choice, and the answer given the
            // first time must then still hold.
            p.WaitUntil(() => p.Sees("Do not consent"));
            if (way == "Escape")
                p.PressEscape();
            else
                p.Click(way);
            p.Await(asking);

            Assert.Equal(agrees, Platform.IsTargetingAdsAgreed);
            Assert.False(p.Sees("Do not consent") || ScreenLock.IsLock);
        });

    /// <summary>
    /// The second column is what is heard when the form is opened again with the same error in
    /// place: a failed load is then reported as a failed show, while the other two repeat
    /// themselves.
    /// </summary>
    [Theory]
    [InlineData(UmpStatusType.UpdateError, UmpStatusType.UpdateError)]
    [InlineData(UmpStatusType.LoadError, UmpStatusType.ShowError)]
    [InlineData(UmpStatusType.ShowError, UmpStatusType.ShowError)]
    public void A_failing_form_changes_nothing_and_can_be_reopened(UmpStatusType failure, UmpStatusType again) =>
        Scenario.Sdk(Germany, p =>
        {
            var heard = new List<UmpStatusType>();
            // The listener is added before the launch, so the list holds the outcomes from the
            // very first one.
            UmpHelper.OnChangeConsent += result => heard.Add(result.status);
            UmpHelper.SetUmpConsent(new AdMobUmpConsent());
            Script(new FormError("down"));
            p.Launch();
            p.Await(QVConsentHelper.BeginCmpAsync());
            p.Await(QVConsentHelper.ShowOptOutAdsSettingAsync());
            // Both calls have to complete in spite of the error, with no lock left behind and no
            // answer noted as shown.
            Assert.False(ScreenLock.IsLock || Platform.IsShownTargetingAdsAgreed);

            // With the errors cleared, the same form must open twice more and take first a yes and
            // then a no.
            Script(null);
            foreach (bool agrees in (bool[])[true, false])
            {
                Task asking = QVConsentHelper.ShowOptOutAdsSettingAsync();
                p.GiveConsentUntil(() => asking.IsCompleted, agrees);
                Assert.Equal(agrees, Platform.IsTargetingAdsAgreed);
            }

            Assert.Equal([failure, again, UmpStatusType.Agreed, UmpStatusType.Rejected], heard);

            void Script(FormError? error)
            {
                // Exactly one stage gets the error and the others are set to null, so a failure
                // can be traced to the stage under test. Passing null clears all three.
                ConsentInformation.ScriptedError = failure == UmpStatusType.UpdateError ? error : null;
                ConsentForm.ScriptedLoadError = failure == UmpStatusType.LoadError ? error : null;
                ConsentForm.ScriptedShowError = failure == UmpStatusType.ShowError ? error : null;
            }
        });

    [Fact]
    public void The_tracking_step_explains_itself_on_an_updated_install() => Scenario.Sdk(p =>
    {
        p.Launch();
        RecordingSender sender = RecordingSender.Register();
        // An earlier version stored as the installed one is what makes this run count as an
        // update.
        Prefs.SetString("InstallVersion", "1.0.0");
        QVConsentBehaviour.Instance.ShowATT();
        p.Step();
        p.Click("Continue");
        p.Step(2);
        Assert.Contains("restricted", Assert.Single(sender.Take("att_agree")));
        Assert.False(p.Sees("QVConsent(Clone)"));
    });

    [Fact]
    public void Every_label_has_a_text_in_all_ten_languages() => Scenario.Sdk(p =>
    {
        p.Launch();
        var table = JsonConvert.DeserializeObject<LocalizationStringInfo[]>(
            Resources.LoadText("QVConsentLocalization")!)!;
        // A text counts only if it is not empty and the fonts can draw it, so a missing glyph
        // fails the row just as a missing translation does.
        Assert.All(table, row => Assert.Equal(10, row.values.Count(text => text != "" && Fonts.CanDraw(text))));

        // The keys are the names of the labels that have a material, hidden ones included, since a
        // window may show them later.
        IEnumerable<string> keys = Templates.Names.Select(name => Templates.Build(name)!)
            .SelectMany(window => window.GetAllInChildren<Label>(includeInactive: true))
            .Where(label => label.Material is not null).Select(label => label.Name);
        // The first row is left out as it names no label. The two sorted lists must match both
        // ways: a label without a row fails, and so does a row without a label or a key listed
        // twice.
        Assert.Equal(table.Skip(1).Select(row => row.key).Order(), keys.Distinct().Order());
    });
}
