using CorlaPlatform.Accounts;

/// <summary>Shows the account's id, for the help desk to ask for, and copies it on a tap. Hidden without one.</summary>
public sealed class AccountIdLine : Button
{
    readonly Label textHalcyraId = Texts.Copyable("").Fitted(Dialog.ContentWidth, 36);

    public AccountIdLine()
    {
        this.Named("AccountId").Sized(Dialog.ContentWidth, 48).With(textHalcyraId);
        Clicked += OnClickHalcyraID;
    }

    public void SetHalcyraID()
    {
        Active = !string.IsNullOrEmpty(HalcyraHelper.UserId);
        textHalcyraId.Text = Active ? $"ID : {HalcyraHelper.UserId} <sprite=0>" : "";
    }

    void OnClickHalcyraID()
    {
        if (HalcyraHelper.UserId is not { Length: > 0 } id)
            return;

        Application.Clipboard = id;
        textHalcyraId.Text = "ID Copied!";
    }
}
