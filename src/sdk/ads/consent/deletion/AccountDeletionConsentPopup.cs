/*
 * Builds the first deletion question in a portrait or landscape layout. Each tick box calls
 * UpdateAgreeButton when it changes, so the agree button follows both boxes and goes dead again if
 * one is unticked.
 */
using Lumivale.StandIns;

namespace CorlaModule.QVConsent;

/// <summary>The first confirmation: two notices that must both be ticked.</summary>
public sealed class AccountDeletionConsentPopup() : AccountDeletionQuestion("Continue")
{
    /// <summary>
    /// The root popup appends "portrait" or "landscape" when opening, so the template names below
    /// must keep those exact endings.
    /// </summary>
    internal const string ResourcePrefix = "AccountDeletion/AccountDeletionConsent.";

    /// <summary>
    /// Null until Layout fills them through its out arguments, so CanAgree must not be read before
    /// then.
    /// </summary>
    Toggle dataNoticeToggle = null!;
    Toggle subscribeNoticeToggle = null!;

    protected override bool CanAgree => dataNoticeToggle.IsOn && subscribeNoticeToggle.IsOn;

    [Template(ResourcePrefix + "portrait")]
    static Node BuildPortrait() => new AccountDeletionConsentPopup().Layout(isLandscape: false);

    [Template(ResourcePrefix + "landscape")]
    static Node BuildLandscape() => new AccountDeletionConsentPopup().Layout(isLandscape: true);

    Node Layout(bool isLandscape) => ConsentLook.Window(
        this,
        ConsentLook.Heading(PlainIcons.Bin, PlainTheme.Danger, "Deletion_Title", "Deletion_Text"),
        [
            ConsentLook.Tick("DataNotice", "Deletion_Data", _ => UpdateAgreeButton(), out dataNoticeToggle),
            ConsentLook.Tick(
                "SubscribeNotice", "Deletion_Purchases", _ => UpdateAgreeButton(), out subscribeNoticeToggle),
            agreeBtn,
            closeBtn,
        ],
        isLandscape);
}
