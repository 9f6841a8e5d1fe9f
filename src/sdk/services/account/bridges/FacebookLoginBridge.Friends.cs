/*
 * Lists the player's Facebook friends as text, for a caller that gets an empty list when nobody is
 * logged in or the request fails. The tracking status held by the bridge picks the source, either
 * the Graph API or the current profile, and both replies are flattened by the same method.
 */
using System.Linq;
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;
using Newtonsoft.Json.Linq;

namespace CorlaPlatform.Accounts;

public sealed partial class FacebookLoginBridge
{
    const string FriendsPath = "/me/friends?fields=id,name";

    /// <summary>Gives one "key : value" entry for each field of each friend.</summary>
    public override void GetFriends(Action<List<string>>? callback)
    {
        if (!FB.IsLoggedIn)
            callback?.Invoke([]);
        else if (authorizingStatus == ATTrackingAuthorizationStatus.AUTHORIZED)
            FB.Get(FriendsPath, reply => callback?.Invoke(IsGraphError(FriendsPath, reply) ? [] : FriendsIn(reply)));
        else
            FB.CurrentProfile(profile => callback?.Invoke(FriendsInProfile(profile)));
    }

    static List<string> FriendsInProfile(FB.GraphResult profile)
    {
        if (string.IsNullOrEmpty(profile.Error))
            return FriendsIn(profile);

        Debugger.Verbose($"{LogPrefix}FB.CurrentProfile error : {profile.Error}");
        return [];
    }

    static List<string> FriendsIn(FB.GraphResult reply)
    {
        Debugger.Verbose(reply.RawText);
        List<string> entries = [];
        // A reply without a tree or a "data" array counts as no friends, and elements that are not
        // objects are skipped.
        foreach (JObject friend in (reply.Tree?["data"] as JArray ?? []).OfType<JObject>())
        {
            foreach ((string key, JToken? value) in friend)
            {
                // A friend {"id":"7","name":"Ann"} gives two entries, "id : 7" and "name : Ann",
                // so the list's length counts fields, not friends.
                entries.Add($"{key} : {value}");
                Debugger.Verbose(entries[^1]);
            }

            Debugger.Verbose("---------------------------------------");
        }

        return entries;
    }
}
