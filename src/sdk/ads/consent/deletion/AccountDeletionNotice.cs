using Lumivale.StandIns;

namespace CorlaModule.QVConsent;

/// <summary>Tells how a deletion ended. Backing out of it is the same as OK.</summary>
public abstract class AccountDeletionNotice : AccountDeletionPopupBase
{
    event Action? OnDidClickOk;

    public void Initialize(Action onDidClickOk) => OnDidClickOk += onDidClickOk;

    public override void Cancel() => OnDidClickOk?.Invoke();

    protected Node Layout(Sprite icon, Color color, string titleKey, string textKey) => ConsentLook.Window(
        this, ConsentLook.Heading(icon, color, titleKey, textKey), [ConsentLook.Primary("Ok", Cancel)]);
}

/// <summary>The account could not be deleted.</summary>
public sealed class AccountDeletionFailPopup : AccountDeletionNotice
{
    internal const string ResourceName = "AccountDeletion/AccountDeletionFail";

    [Template(ResourceName)]
    static Node Build() => new AccountDeletionFailPopup()
        .Layout(PlainIcons.Warning, PlainTheme.Caution, "DeletionFail_Title", "DeletionFail_Text");
}

/// <summary>The account is gone, and the game is about to close.</summary>
public sealed class AccountDeletionCompletePopup : AccountDeletionNotice
{
    internal const string ResourceName = "AccountDeletion/AccountDeletionComplete";

    [Template(ResourceName)]
    static Node Build() => new AccountDeletionCompletePopup()
        .Layout(PlainIcons.Check, PlainTheme.Success, "DeletionComplete_Title", "DeletionComplete_Text");
}
