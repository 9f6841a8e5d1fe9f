/*
 * Walks through the account deletion popups by click, typing and back key, and checks what each
 * way out does to the awaited task and to the screen lock. One test plays the game over two
 * launches; the others launch only the SDK and call the helpers directly. Those keep the helper's
 * task instead of awaiting it at once, step so that the popup can appear, act on it, and only then
 * await the answer.
 */
using CorlaModule.Core;
using CorlaModule.QVConsent;
using CorlaPlatform;

namespace Lumivale.Tests;

public class AccountDeletionTests
{
    const string Field =
        "/AccountDeletionConsentRoot(Clone)/AccountDeletionConfirm(Clone)/Board/Consent/AccountDeletionConfirm_Input";

    [Fact]
    public void Deleting_from_the_settings_takes_both_ticks_and_the_word_and_asks_for_consent_anew() => Scenario.Run(
        new Setup { Country = "DE" },
        first =>
        {
            first.EnterPlay();
            first.OpenPopup("SettingPopup");
            // The task is kept, not awaited, because it can only move on through the clicks that
            // follow.
            Task deleting = SimplePopupManager.Get<Setting>("SettingPopup").OnClickDeleteAccount();
            first.Step();
            first.Click("DataNotice");
            first.Click("Continue");
            // One tick out of two is not enough: Continue must not have led to the confirmation
            // field yet.
            Assert.False(first.Sees(Field));
            first.Click("SubscribeNotice");
            first.Click("Continue");
            first.Step();

            first.Type("Confirm");
            // This press must leave the popup open. The next statement looks the field up again
            // and would fail on null if the popup had gone.
            first.Click("Delete my account");
            ((TextField)Scene.Find(Field)!).Text = "";
            first.Click(Field);
            // This entry holds a space, a digit and an accented letter, and the deletion must
            // still go through with it.
            first.Type("CON 4FIéRM");
            first.Click("Delete my account");
            first.WaitUntil(() => first.Sees("Account deleted"));
            Assert.False(deleting.IsCompleted);
        },
        second =>
        {
            second.Wait(1);
            second.AnswerConsent();
            second.WaitUntil(() => second.Sees("Do not consent"));
        });

    [Fact]
    public void Backing_out_goes_one_popup_at_a_time_and_leaves_no_lock() => Scenario.Sdk(p =>
    {
        p.Launch();
        Task<bool> asking = AccountDeletionHelper.Show();
        p.Step();
        Array.ForEach(["DataNotice", "SubscribeNotice", "Continue"], p.Click);
        AccountDeletionHelper.ClosePopup();
        // Closing takes away the upper popup only: the one below can be clicked again and still
        // holds the lock.
        Assert.True(p.CanClick("Continue") && ScreenLock.IsLock);
        p.Click("Cancel");
        Assert.False(p.Await(asking));

        Task failing = AccountDeletionHelper.ShowFailPopup(new ErrorReason(false, "down"));
        p.Step();
        p.Click("OK");
        p.Await(failing);
        Assert.False(ScreenLock.IsLock || p.Sees("Board") || p.HasLogged("RemoveCancelablePopup"));
    });

    [Fact]
    public void The_back_key_backs_out_of_one_deletion_popup_at_a_time() => Scenario.Sdk(p =>
    {
        p.Launch();
        Task<bool> asking = AccountDeletionHelper.Show();
        p.Step();
        Array.ForEach(["DataNotice", "SubscribeNotice", "Continue"], p.Click);
        p.PressEscape();
        Assert.True(p.CanClick("Continue") && !asking.IsCompleted);
        // The second press closes the remaining popup, which answers the request with false, as
        // Cancel does.
        p.PressEscape();
        Assert.False(p.Await(asking));

        Task failing = AccountDeletionHelper.ShowFailPopup(new ErrorReason(false, "down"));
        p.Step();
        p.PressEscape();
        p.Await(failing);
        Assert.False(ScreenLock.IsLock || p.Sees("Board") || p.HasLogged("RemoveCancelablePopup"));
    });

    [Fact]
    public void An_expired_session_cannot_be_backed_out_of() => Scenario.Sdk(p =>
    {
        p.Launch();
        Task showing = SessionExpiredHelper.Show();
        // Both ways that close a deletion popup are tried here, and neither may complete the task;
        // only OK does, and it also asks the application to quit.
        AccountDeletionHelper.ClosePopup();
        p.PressEscape();
        Assert.False(showing.IsCompleted);

        p.Click("OK");
        Assert.True(showing.IsCompleted && p.Host.WantsToQuit);
    });
}
