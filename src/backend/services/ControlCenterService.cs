/*
 * Answers one GET route with the operator's user level and messages. The query is decrypted first
 * and must carry protocolVer; the settings are then read for this request, formatted as JSON and
 * encrypted by the same QueryCipher instance that read the query.
 */
using System.Globalization;
using System.Linq;
using Newtonsoft.Json;

namespace Lumivale.Backend;

/// <summary>Serves the operator's user level and messages. Both directions are in the query cipher.</summary>
sealed class ControlCenterService(BackendContext backend) : Service
{
    const string ProtocolVersion = "2.1";
    const int DefaultUserLevel = 1024;

    public override void Map(RouteTable routes) => routes.Get("/api/v1/profile", GetProfile);

    Reply GetProfile(Request request)
    {
        var cipher = new QueryCipher(backend);
        // Only the field's presence matters here: its value is not compared with ProtocolVersion,
        // which the reply states in any case.
        Request.Require(cipher.ReadQuery(request)["protocolVer"], "protocolVer");

        var settings = backend.Operator.Read<Settings>();
        // OfType drops the null entries that the Messages list allows. The sequence is lazy, so
        // ToWire runs while Wire.Format walks it.
        string profile = Wire.Format(new
        {
            protocolVer = ProtocolVersion,
            userLv = settings.UserLevel,
            message = settings.Messages.OfType<Message>().Select(ToWire),
        });
        return Reply.Text(cipher.Encrypt(profile));
    }

    // Escaping also keeps the reply in ASCII, where the client's count of characters equals the count of bytes.
    static object ToWire(Message message) => new
    {
        idx = message.Id,
        title = Uri.EscapeDataString(message.Title),
        desc = Uri.EscapeDataString(message.Text),
        source = message.Source,
        item = message.Item,
        amount = message.Amount.ToString(CultureInfo.InvariantCulture),
        needAck = "0",
        url = "",
    };

    sealed class Settings
    {
        public int UserLevel { get; init; } = DefaultUserLevel;
        public List<Message?> Messages { get; init; } = [];
    }

    sealed class Message
    {
        /// <summary>
        /// A message without an id fails to parse, so the empty default is never taken for a real
        /// id.
        /// </summary>
        [JsonRequired]
        public string Id { get; init; } = "";

        public string Title { get; init; } = "";
        public string Text { get; init; } = "";
        public string Source { get; init; } = "";
        public string Item { get; init; } = "";
        public int Amount { get; init; } = 1;
    }
}
