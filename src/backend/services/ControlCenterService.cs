using System.Globalization;
using System.Linq;
using System.Security.Cryptography;
using System.Text;
using System.Web;
using Newtonsoft.Json;

namespace Lumivale.Backend;

/// <summary>Serves the operator's user level and messages. Both directions are in AES; the key is the IV.</summary>
sealed class ControlCenterService(BackendContext backend) : Service
{
    const string ProtocolVersion = "2.1";
    const int DefaultUserLevel = 1024;

    public override void Map(RouteTable routes) => routes.Get("/api/v1/profile", GetProfile);

    Reply GetProfile(Request request)
    {
        using var cipher = Aes.Create();
        cipher.Key = Encoding.UTF8.GetBytes(backend.Options.CipherKey());
        string query = Decrypt(cipher, Request.Require(request.Query["data"], "data"));
        Request.Require(HttpUtility.ParseQueryString(query)["protocolVer"], "protocolVer");

        var settings = backend.Operator.Read<Settings>();
        string profile = Wire.Format(new
        {
            protocolVer = ProtocolVersion,
            userLv = settings.UserLevel,
            message = settings.Messages.OfType<Message>().Select(ToWire),
        });
        return Reply.Text(Convert.ToBase64String(cipher.EncryptCbc(Encoding.UTF8.GetBytes(profile), cipher.Key)));
    }

    static string Decrypt(Aes cipher, string data)
    {
        try
        {
            // Clients pad by characters and then fill the last block with zeros, which only for ASCII is PKCS#7.
            byte[] plain = cipher.DecryptCbc(Convert.FromBase64String(data), cipher.Key, PaddingMode.None);
            string padded = Encoding.UTF8.GetString(plain).TrimEnd('\0');
            if (padded.Length > 0 && padded[^1] <= padded.Length)
                return padded[..^padded[^1]];
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            throw new RefusalException("data is not in the cipher");
        }

        throw new RefusalException("data is not padded");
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
        [JsonRequired]
        public string Id { get; init; } = "";

        public string Title { get; init; } = "";
        public string Text { get; init; } = "";
        public string Source { get; init; } = "";
        public string Item { get; init; } = "";
        public int Amount { get; init; } = 1;
    }
}
