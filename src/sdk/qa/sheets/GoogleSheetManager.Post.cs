/*
 * Sends named values to the configured web script as a form and reads the JSON reply into a
 * GoogleData. A failed request ends in an exception, but an unreadable reply ends in an error log
 * and null, so callers have to deal with both.
 */
using System.Globalization;
using System.Linq;
using System.Net.Http;
using System.Text;
using CorlaModule.ConfigurationSystem;
using CorlaPlatform.Diagnostics;
using Newtonsoft.Json;

namespace CorlaModule.GoogleSheet;

public sealed partial class GoogleSheetManager
{
    /// <summary>
    /// Keeps Json.NET from turning strings that look like dates into date values while it reads.
    /// </summary>
    static readonly JsonSerializerSettings TextStaysText = new() { DateParseHandling = DateParseHandling.None };

    public static bool logResponse { get; set; }

    // The address holds the deployment id, which is the script's only credential: it must never be logged.
    static string webappURL => Configuration.Get("SheetWebAppUrl", "");

    /// <summary>Sends a form to the web script. Null when the reply cannot be read.</summary>
    /// <exception cref="HttpRequestException">The request failed.</exception>
    public static async Task<GoogleData?> Post(IEnumerable<(string Name, object Value)> form)
    {
        Log.Info("sending request...");
        string body = string.Join('&', form.Select(field => $"{field.Name}={Escape(field.Value)}"));
        using var request = new WebRequest("POST", webappURL) { Body = Encoding.UTF8.GetBytes(body) };
        request.SetHeader("Content-Type", "application/x-www-form-urlencoded");
        await request.SendAsync();
        // Checked before the reply is parsed, so that an error page is not taken for data.
        if (request.Result != WebRequestResult.Success)
            throw new HttpRequestException(request.Error);

        Log.Info($"done: {request.IsDone}");
        if (logResponse)
            Log.Info("respond: " + LogExcerpt.Of(request.Data));
        try
        {
            // An empty reply or a bare JSON null also gives null here, without an exception or a
            // log entry.
            return JsonConvert.DeserializeObject<GoogleData>(request.Text, TextStaysText);
        }
        catch (JsonException e)
        {
            Log.Error($"json deserialize error: {e.Message}, respond text={LogExcerpt.Of(request.Data)}");
            return null;
        }
    }

    /// <summary>
    /// The invariant culture writes 1.5 with a point on any device. Escaping keeps a value from
    /// breaking the form apart: "a b&amp;c" becomes "a%20b%26c".
    /// </summary>
    static string Escape(object value) =>
        Uri.EscapeDataString(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
}
