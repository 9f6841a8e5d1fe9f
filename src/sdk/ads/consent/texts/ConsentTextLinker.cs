/*
 * Turns a click on a link into an opened page. OnCreate gathers the labels and subscribes to the
 * node's clicks, OnPointerClick looks for a link at the clicked point, and AddressOf maps its id
 * to an address in the settings.
 */
using System.Linq;
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;

namespace CorlaModule.QVConsent;

/// <summary>Opens the maker's page when a link in one of the labels beneath it is clicked.</summary>
public sealed class ConsentTextLinker : Component
{
    List<Label> texts = [];

    public void OnPointerClick(PointerEvent touch)
    {
        Debugger.Assert(texts.Count > 0, "ConsentTextLinker.OnPointerClick texts is empty");
        // The query is lazy, so the first label with a link there ends the search; with no link at
        // the point nothing opens.
        if (texts.Select(text => text.LinkAt(touch.World)).FirstOrDefault(link => link is not null) is { } id)
            DeviceSystem.OpenLink(AddressOf(id, QVConsentBehaviour.Instance.Setting));
    }

    protected override void OnCreate()
    {
        texts = Node.GetAllInChildren<Label>();
        Node.PointerRole = PointerRole.Control;
        Node.PointerClick += OnPointerClick;
    }

    /// <summary>
    /// An unlisted id throws, so a new link id in the texts needs a case here.
    /// </summary>
    static string AddressOf(string linkId, QVConsentSetting setting) => linkId switch
    {
        "TOS" => setting.termsOfServiceURL,
        "PrivacyPolicy" => setting.privacyPolicyURL,
        "Ads" => setting.advertisingPartnersURL,
        "TOS_KR" => setting.termsOfServiceKRURL,
        "PrivacyPolicy_KR" => setting.privacyPolicyKRURL,
        _ => throw new ArgumentOutOfRangeException(nameof(linkId), linkId, null),
    };
}
