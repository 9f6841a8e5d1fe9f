using System.IO;
using System.Linq;
using CorlaPlatform.HelpHelpshift;
using CorlaPlatform.Store;
using Quorvel;

namespace CorlaPlatform.TestAutomator.Lumivale;

/// <summary>
/// The game's hooks for an automation tool, which finds them by name and calls them on the main thread.
/// </summary>
public static class TestHelper
{
    internal const string ConsentCheckmarkPath =
        "/QVConsent(Clone)/ConsentKR_Portrait(Clone)/Board/ConsentTOS/Toggle/Background/Checkmark";

    const string ConfirmInputPath =
        "/AccountDeletionConsentRoot(Clone)/AccountDeletionConfirm(Clone)/Board/Consent/AccountDeletionConfirm_Input";

    const int Columns = 6;
    const int TopRow = 7;

    public static void DeleteAccount() => DeleteAccountAsync().Forget();

    public static Task DeleteAccountAsync() => Setting.ShowDeleteAccountPopup(ProcessDeleteAccount);

    /// <summary>Deletes on the device only: the account service hears nothing.</summary>
    public static Task<ErrorReason> ProcessDeleteAccount()
    {
        Setting.MarkAccountDeleted();
        return Task.FromResult(ErrorReason.Ok);
    }

    public static bool WriteConfirm()
    {
        if (Scene.Find(ConfirmInputPath) is not TextField input)
            return false;
        input.Text = "CONFIRM";
        return true;
    }

    /// <summary>Saves a screenshot, a PNG without an extension, in the data folder.</summary>
    public static void CapturePublisher() =>
        File.WriteAllBytes(Path.Combine(Application.DataFolder, "publisher_logo"), Screen.Capture());

    public static bool IsKorean() => NativeInterface.GetCurrentLocaleID().Contains("KR");

    /// <summary>Does nothing: the tool clicks by itself.</summary>
    public static void ClickScreenPoint(float xPos, float yPos)
    {
    }

    /// <summary>Whether the cell at the path is empty or missing.</summary>
    public static bool CheckSwipe(string tilePath) => Scene.Find(tilePath) is not { Children.Count: > 0 };

    /// <summary>Also true when there is no such object.</summary>
    public static bool IsObjectActive(string path) => Scene.Find(path, includeInactive: true)?.Active ?? true;

    public static void ShowHelpShift()
    {
        Help.ShowHelp();
        Log.Info(nameof(ShowHelpShift));
        TaskManager.StartRoutine(CreateCloseFlagObject());
    }

    /// <summary>Game time stands still under the help desk, so the flag tells the tool that it has closed.</summary>
    public static IEnumerator CreateCloseFlagObject()
    {
        yield return Wait.Seconds(1);
        Scene.Add(new Node("TEST_CLOSE_FLAG"));
    }

    public static void ResetAutomationConnection() => Log.Info(nameof(ResetAutomationConnection));

    public static bool CheckAdManager() => AdManager.Instance != null;

    public static bool IsPossibleToShowVideo() => AdManager.Instance?.IsPossibleToShowVideo() ?? false;

    public static bool ShowVideoAd()
    {
        if (!IsPossibleToShowVideo())
            return false;
        AdManager.Instance!.ShowVideo(AdManager.Approve(Press.Scripted("a QA hook plays a video"), "test")!, _ => { });
        return true;
    }

    public static bool IsEmptyTop() => Enumerable.Range(0, Columns)
        .All(column => CheckSwipe($"/GameScene/PlayScene/SpriteContainer/Tile({column},{TopRow})"));

    public static void createBlock() => Scene.Find("/Stackora")?.Get<Stackora>()?.CreateBlockLine(0.3f, null);

    public static void RemoveCoin() =>
        StorePopup.UseCoin(Press.Scripted("a QA hook empties the wallet"), Wallet.GetItemCount("coin"), null, true);

    public static bool StopAdManager()
    {
        AdManager.Instance?.Stop();
        return CheckAdManager();
    }

    /// <summary>Gives the two switches of the Korean terms, which share a path, names of their own.</summary>
    public static void ChangeToggleName()
    {
        Scene.Find(ConsentCheckmarkPath, includeInactive: true)?.Name = "consent-1";
        Scene.Find(ConsentCheckmarkPath, includeInactive: true)?.Name = "consent-2";
    }

    public static bool IsPossibleToShowInterstitial() => !Tessaly.IsRich;
}
