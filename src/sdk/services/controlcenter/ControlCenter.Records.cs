namespace Quorvel;

public static partial class ControlCenter
{
    /// <summary>The service's reply.</summary>
    public sealed class Data
    {
        public string? protocolVer;
        public int userLv;
        public List<Msg>? message;
    }

    /// <summary>A message for the player, which may carry an item.</summary>
    public sealed class Msg
    {
        /// <summary>The message's id, and the settings key that marks it as used.</summary>
        public string? idx;

        /// <summary>URL-encoded, as is <see cref="desc"/>.</summary>
        public string? title;
        public string? desc;

        /// <summary>Where <see cref="item"/> is looked up: "shop", or "inventory" when empty.</summary>
        public string? source;
        public string? item;
        public string? amount;

        /// <summary>The service may ask for an acknowledgement, but offers nowhere to send one.</summary>
        public string? needAck;
        public string? url;

        /// <summary>A push message is shown and granted even when its id has been used before.</summary>
        internal bool IsPush { get; init; }

        internal bool IsBlank => string.IsNullOrEmpty(item) && string.IsNullOrEmpty(desc);

        internal bool IsFromInventory => source is null or "" or "inventory";

        internal bool IsFromShop => source == "shop";

        internal Msg Copy() => (Msg)MemberwiseClone();

        public override string ToString() => $"{idx}_{title} : {desc} ({source}:{item} {amount}EA)";
    }
}
