/*
 * Drives the settings screen, the rating question and account deletion through a scripted player,
 * and checks what the app shows, plays and keeps. Scenario.Run takes one step per app session, so
 * a second step sees what the first left behind. OpenSettings brings a session to the settings
 * popup, and IsMusicPlaying reads the audio sources themselves rather than the switch.
 */
using System.Linq;
using CorlaPlatform.Accounts;

namespace Lumivale.Tests;

public class SettingsPopupTests
{
    [Fact]
    public void Switches_act_at_once_and_outlast_a_kill() => Scenario.Run(
        first =>
        {
            OpenSettings(first);
            Assert.False(IsMusicPlaying());
            first.Click("MusicSwitch");
            first.Click("SoundSwitch");
            Assert.True(IsMusicPlaying());
        },
        second =>
        {
            OpenSettings(second);
            // Compared in the order in which the scene returns the switches, so adding or moving
            // one on this screen changes the expected list.
            Assert.Equal([true, false, true], Scene.FindAll<Switch>().Select(toggle => toggle.IsOn));
            Assert.True(IsMusicPlaying());
            second.Click("MusicSwitch");
            Assert.False(IsMusicPlaying());

            second.Click("AccountId");
            Assert.Equal(HalcyraHelper.UserId, second.Shell.Clipboard);
            Assert.True(second.Sees("ID Copied!"));
            Assert.False(second.Sees("Privacy settings"));
        });

    [Theory]
    [InlineData("Love it!", "GIVE US FEEDBACK?")]
    [InlineData("Not really", "RATE US!")]
    [InlineData(null, "RATE US!")]
    public void The_first_answer_picks_the_second_question(string? answer, string question) => Scenario.Run(player =>
    {
        // Counts the end callback: it must still be 0 when the second question shows, and exactly
        // 1 once that is dismissed.
        int endCount = 0;
        player.EnterLobby();
        RatePopupHandler.Show(() => endCount++);
        player.WaitForPopup("RatePopup");
        if (answer == null)
            player.PressEscape();
        else
            player.Click(answer);

        // Both questions are popups of the same name, so the text checked next is what tells the
        // second from the first.
        player.WaitForPopup("RatePopup");
        Assert.Equal((true, 0), (player.Sees(question), endCount));
        player.Click("No thanks");
        player.WaitForNoPopup();
        Assert.Equal(1, endCount);
    });

    [Fact]
    public void Deleting_the_account_quits_and_the_next_start_is_a_fresh_one() => Scenario.Run(
        first =>
        {
            OpenSettings(first);
            // Music starts off; turning it on gives the second session a changed setting whose
            // absence proves the wipe.
            first.Click("MusicSwitch");
            first.Click("Delete account");
            first.ClickWhenReady("DataNotice");
            first.Click("SubscribeNotice");
            first.Click("Continue");
            first.ClickWhenReady("AccountDeletionConfirm_Input");
            first.Type("CONFIRM");
            first.Click("DeletionConfirm_Agree");
            first.ClickWhenReady("Ok");
            first.WaitUntil(() => Application.IsQuitRequested);
            first.CloseWindow();
        },
        second =>
        {
            second.EnterPlay();
            Assert.False(Setting.isBgmOn || Stackora.isTutorialCleared || Prefs.HasKey("ACCOUNT_DELETED"));
        });

    static bool IsMusicPlaying() => SimpleSound.bgmAudios.Any(music => music.IsPlaying);

    static void OpenSettings(Player player)
    {
        player.EnterLobby();
        player.ClickToOpen("Settings", "SettingPopup");
    }
}
