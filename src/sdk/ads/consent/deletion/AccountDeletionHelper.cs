using CorlaModule.Core;
using CorlaPlatform;
using CorlaPlatform.Diagnostics;

namespace CorlaModule.QVConsent;

/// <summary>The popups around deleting an account. The deletion itself is the caller's business.</summary>
public static class AccountDeletionHelper
{
    static readonly Stack<ICancelablePopup> CancelablePopups = new();

    /// <summary>True when the player has ticked both notices and typed the word.</summary>
    public static Task<bool> Show()
    {
        var answer = new TaskCompletionSource<bool>();
        AccountDeletionRootPopup root = OpenRoot();
        root.Show(isAgreed =>
        {
            if (isAgreed)
                Dispose();
            CloseRoot(root);
            answer.TrySetResult(isAgreed);
        });
        return answer.Task;
    }

    /// <param name="error">Not shown: it is not written for players.</param>
    public static Task ShowFailPopup(ErrorReason error)
    {
        var seen = new TaskCompletionSource();
        AccountDeletionRootPopup root = OpenRoot();
        root.ShowFailPopup(() =>
        {
            CloseRoot(root);
            seen.TrySetResult();
        });
        return seen.Task;
    }

    /// <summary>Leaves the popup and the lock in place, for the caller quits.</summary>
    public static Task ShowCompleteAndQuitPopup()
    {
        var seen = new TaskCompletionSource();
        OpenRoot().ShowCompletePopup(() => seen.TrySetResult());
        return seen.Task;
    }

    /// <summary>Cancels the top popup, as a back key would.</summary>
    public static void ClosePopup()
    {
        if (CancelablePopups.TryPeek(out ICancelablePopup? top))
            top.Cancel();
    }

    public static void AddCancelablePopup(ICancelablePopup popup) => CancelablePopups.Push(popup);

    public static void RemoveCancelablePopup(ICancelablePopup popup)
    {
        if (!CancelablePopups.TryPop(out ICancelablePopup? top))
            return;

        Debugger.Assert(
            top == popup,
            $"AccountDeletionHelper.RemoveCancelablePopup | {popup.GetType().Name} is not {top.GetType().Name}!!");
    }

    public static void Dispose() => CancelablePopups.Clear();

    static AccountDeletionRootPopup OpenRoot()
    {
        AccountDeletionRootPopup root = AccountDeletionRootPopup.Instantiate();
        ScreenLock.Lock();
        return root;
    }

    static void CloseRoot(AccountDeletionRootPopup root)
    {
        root.Node.Destroy();
        ScreenLock.Unlock();
    }
}
