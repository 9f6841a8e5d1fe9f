/*
 * Leads the player through the deletion questions and shows the notices about the outcome. Show
 * opens the consent popup, its agree button opens the confirm popup over it, and agreeing there
 * reports true. Closing the confirm popup only returns to the consent popup, while closing that
 * one reports false. The root and its popups join the helper's stack when enabled, and the back
 * key cancels whichever is on top. Destroying the root is left to the caller.
 */
using CorlaModule.CheatPad;

namespace CorlaModule.QVConsent;

/// <summary>The canvas of the account-deletion popups, for the length of one operation.</summary>
public sealed class AccountDeletionRootPopup : AccountDeletionPopupBase, ICheatPadViewCreator
{
    const string ResourceName = "AccountDeletion/AccountDeletionConsentRoot";

    AccountDeletionConsentPopup? consentPopup;
    AccountDeletionConfirmPopup? confirmPopup;
    Action<bool>? isAgreeCallback;

    ConsentCanvas canvas => (ConsentCanvas)Node;

    public static AccountDeletionRootPopup Instantiate() =>
        ConsentCanvas.Create<AccountDeletionRootPopup>(ResourceName);

    public void Show(Action<bool> isAgreeCallback)
    {
        this.isAgreeCallback = isAgreeCallback;
        ShowConsentPopup();
    }

    public void ShowConsentPopup()
    {
        consentPopup = canvas.Open<AccountDeletionConsentPopup>(
            AccountDeletionConsentPopup.ResourcePrefix + ConvertOrientationToNoDirectionName(GetOrientation()));
        // The consent popup is hidden before Cancel reports false, so it leaves the stack ahead of
        // the root, which was pushed earlier. The helper asserts that popups are removed from the
        // top down.
        consentPopup.Initialize(ShowConfirmPopup, () =>
        {
            HidePopup(consentPopup);
            Cancel();
        });
        consentPopup.Show();
    }

    public void ShowConfirmPopup()
    {
        confirmPopup = canvas.Open<AccountDeletionConfirmPopup>(AccountDeletionConfirmPopup.ResourceName);
        // Agreeing hides nothing here: the helper's callback clears the stack and then destroys
        // the root with everything on it.
        confirmPopup.Initialize(() => isAgreeCallback?.Invoke(true), () => HidePopup(confirmPopup));
        confirmPopup.Show();
    }

    public void HidePopup(AccountDeletionPopupBase? popup) => popup?.Node.Destroy();

    public void ShowFailPopup(Action onClick)
    {
        var popup = canvas.Open<AccountDeletionFailPopup>(AccountDeletionFailPopup.ResourceName);
        popup.Initialize(() =>
        {
            HidePopup(popup);
            onClick();
        });
        popup.Show();
    }

    /// <summary>
    /// Unlike the fail popup, this one stays up after the click, so OK or the back key can call
    /// onClick again. The callback must bear repeated calls.
    /// </summary>
    public void ShowCompletePopup(Action onClick)
    {
        var popup = canvas.Open<AccountDeletionCompletePopup>(AccountDeletionCompletePopup.ResourceName);
        popup.Initialize(onClick);
        popup.Show();
    }

    /// <summary>
    /// Does nothing when only a notice is shown, since Show alone sets the callback.
    /// </summary>
    public override void Cancel() => isAgreeCallback?.Invoke(false);

    /// <summary>The back key backs out of the top popup, as its close or OK button would.</summary>
    protected override void Update()
    {
        if (EscapePressed)
            AccountDeletionHelper.ClosePopup();
    }

    public void UpdateUIWithOrientation(ScreenOrientation orientation) =>
        canvas.IsLandscape = ConsentCanvas.IsSideways(orientation);

    public ScreenOrientation GetOrientation() => Screen.Orientation;

    /// <summary>
    /// Supplies the ending of the consent template's name: LandscapeLeft gives
    /// "AccountDeletion/AccountDeletionConsent.landscape".
    /// </summary>
    public string ConvertOrientationToNoDirectionName(ScreenOrientation orientation) =>
        ConsentCanvas.NoDirectionName(orientation, "AccountDeletionBehaviour");

    public string GetTabTitle() => "AccountDeletion";

    public string GetPrefabName() => nameof(AccountDeletionCheatView);

    protected override void OnEnable()
    {
        // Pushes the root before any popup is opened on it, which keeps it lowest of its own
        // popups.
        base.OnEnable();
        UpdateUIWithOrientation(GetOrientation());
        CheatPadManager.AddCheatPadView(this, nameof(AccountDeletionCheatView), false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        CheatPadManager.RemoveCheatPadView(nameof(AccountDeletionCheatView));
    }

    [Template(ResourceName)]
    static Node Build() => new ConsentCanvas().With(new AccountDeletionRootPopup());
}
