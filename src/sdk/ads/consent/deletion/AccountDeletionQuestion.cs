/*
 * Gives both confirmations their two buttons and passes clicks to the handlers set by Initialize.
 * Subclasses define CanAgree and call UpdateAgreeButton whenever their input changes.
 */
namespace CorlaModule.QVConsent;

/// <summary>One of the two confirmations. Its agree button waits until the player has done what it asks.</summary>
public abstract class AccountDeletionQuestion : AccountDeletionPopupBase
{
    protected readonly Button agreeBtn;
    protected readonly Button closeBtn;

    protected AccountDeletionQuestion(string agreeKey)
    {
        agreeBtn = ConsentLook.Danger(agreeKey, Agree).Disabled();
        closeBtn = ConsentLook.Secondary("Cancel", Cancel);
    }

    event Action? OnDidClickAgree;

    event Action? OnDidClickClose;

    protected abstract bool CanAgree { get; }

    /// <summary>
    /// Handlers add up: calling this twice on one popup would run both sets on a click.
    /// </summary>
    public void Initialize(Action onDidClickAgree, Action onDidClickClose)
    {
        OnDidClickAgree += onDidClickAgree;
        OnDidClickClose += onDidClickClose;
    }

    public override void Cancel() => OnDidClickClose?.Invoke();

    protected void UpdateAgreeButton() => agreeBtn.Interactable = CanAgree;

    /// <summary>
    /// Checks the condition again at the click, so agreement does not rest on the button's state
    /// alone.
    /// </summary>
    void Agree()
    {
        if (CanAgree)
            OnDidClickAgree?.Invoke();
    }
}
