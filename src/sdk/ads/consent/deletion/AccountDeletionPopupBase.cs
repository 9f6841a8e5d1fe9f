namespace CorlaModule.QVConsent;

/// <summary>A popup that can be backed out of.</summary>
public interface ICancelablePopup
{
    void Cancel();
}

/// <summary>A popup that is on the stack of <see cref="AccountDeletionHelper"/> while it is shown.</summary>
public abstract class AccountDeletionPopupBase : ConsentWindow, ICancelablePopup
{
    public abstract void Cancel();

    protected override void OnEnable() => AccountDeletionHelper.AddCancelablePopup(this);

    protected override void OnDisable() => AccountDeletionHelper.RemoveCancelablePopup(this);
}
