using CorlaModule.Core;
using CorlaModule.QVConsent;
using CorlaPlatform;
using CorlaPlatform.Accounts;
using CorlaPlatform.AnalyticsBase;
using Quorvel;

// Deleting the account: the server's now, and everything on the device at the next start.
public sealed partial class Setting
{
    internal const string AccountDeletedKey = "ACCOUNT_DELETED";
    const float AdFreeSeconds = 60;

    /// <summary>Wipes every stored setting if the account was deleted in the last run.</summary>
    [StartupHook(StartupStage.SubsystemRegistration)]
    public static void CheckAccountDeletion()
    {
        if (Prefs.GetInt(AccountDeletedKey) == 0)
            return;

        Prefs.DeleteAll();
        Prefs.Save();
    }

    public async Task OnClickDeleteAccount()
    {
        SimplePopupManager.Instance.SetScreenLock(true);
        try
        {
            await ShowDeleteAccountPopup(ProcessDeleteAccount);
        }
        finally
        {
            SimplePopupManager.Instance.SetScreenLock(false);
        }
    }

    /// <summary>Has the next start wipe the device's data.</summary>
    internal static void MarkAccountDeleted()
    {
        Prefs.SetInt(AccountDeletedKey, 1);
        Prefs.Save();
        AnalyticsHelper.LogAccountDeleteSucceed("");
    }

    /// <summary>Asks the player, deletes in the given way, and quits if that succeeded.</summary>
    internal static async Task ShowDeleteAccountPopup(Func<Task<ErrorReason>> deleteAccount)
    {
        if (!Application.IsNetworkReachable)
        {
            NativeInterface.ShowAlert("Network Offline", "", "Ok", null);
            return;
        }

        if (!await AccountDeletionHelper.Show())
            return;

        AdManager.Instance?.SkipInterstitial(AdFreeSeconds);
        ErrorReason outcome;
        ScreenLock.Lock(true);
        try
        {
            outcome = await deleteAccount();
        }
        finally
        {
            ScreenLock.Unlock();
        }

        if (!outcome.isOk)
        {
            await AccountDeletionHelper.ShowFailPopup(outcome);
            return;
        }

        await AccountDeletionHelper.ShowCompleteAndQuitPopup();
        Application.Quit();
    }

    static async Task<ErrorReason> ProcessDeleteAccount()
    {
        if (!HalcyraHelper.IsReady)
            return new ErrorReason(false, "halcyra not connected");

        ErrorReason outcome = await HalcyraHelper.DeleteUser();
        if (!outcome.isOk)
            return outcome;

        MarkAccountDeleted();
        return ErrorReason.Ok;
    }
}
