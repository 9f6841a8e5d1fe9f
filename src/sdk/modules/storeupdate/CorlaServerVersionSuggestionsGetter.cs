using System.Threading;
using CorlaModule.ConfigurationSystem;
using CorlaModule.Sprocklet;
using CorlaModule.StoreUpdateBase;
using CorlaPlatform.Diagnostics;
using Newtonsoft.Json;

namespace CorlaModule.StoreUpdateCorlaServer;

/// <summary>
/// Asks the maker's store-update service. It never fails, and keeps the first answer that is not empty.
/// </summary>
[SendInterface(typeof(IVersionSuggestionsGetter))]
public sealed class CorlaServerVersionSuggestionsGetter : IVersionSuggestionsGetter
{
    public const string ApiUrl = "https://update.quorvel.invalid/api/storeupdate/";
    public const string TestServerUrl = "https://update-test.quorvel.invalid/api/storeupdate/";
    public const string UseTestServerKey = "UseStoreUpdateTestServer";

    // A list of a few suggestions of versions, each of a few short fields; a longer reply is refused before it is read.
    internal const int MaxReplyBytes = 64 * 1024;

    List<VersionSuggestion> cache = [];

    public async Task<List<VersionSuggestion>> Get(CancellationToken token)
    {
        if (cache.Count > 0)
            return cache;

        bool usesTestServer = await Configuration.GetAsync(UseTestServerKey, false);
        string url = (usesTestServer ? TestServerUrl : ApiUrl) + Application.Identifier.Split('.')[^1];
        Debugger.Verbose("CorlaServer url : " + url);

        using var request = new WebRequest("GET", url) { MaxReplyBytes = MaxReplyBytes };
        try
        {
            await MainLoop.WaitFor(request.Send(), token);
        }
        catch (Exception e)
        {
            Debugger.Error(e.ToString());
            return cache;
        }

        return request.Result == WebRequestResult.Success ? cache = Parse(request.Text) ?? cache : [];
    }

    /// <summary>Null for a blank body, and for anything that is not a list of suggestions.</summary>
    static List<VersionSuggestion>? Parse(string body)
    {
        try
        {
            return JsonConvert.DeserializeObject<List<VersionSuggestion>>(body)?.FindAll(each => each is not null);
        }
        catch (JsonException e)
        {
            Debugger.Error("json 파싱에 실패했습니다 : " + body);
            Debugger.Error(e.ToString());
            return null;
        }
    }
}
