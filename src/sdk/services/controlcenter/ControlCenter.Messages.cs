using System.Diagnostics.CodeAnalysis;
using System.Linq;
using System.Net;
using CorlaPlatform;
using CorlaPlatform.Diagnostics;

namespace Quorvel;

public static partial class ControlCenter
{
    const string DefaultPushId = "fbmessage";
    const int UsedMark = 1;

    /// <summary>
    /// The most alerts of a reply's messages that are open at once. Each is a press, and a reply may hold thousands:
    /// the rest stay unused, as the service sees it, and a later fetch offers them.
    /// </summary>
    const int MessagesPerFetch = 3;

    /// <summary>
    /// The messages of replies that are open: shown in an alert, or handed to <see cref="OnMessageArrived"/> and not yet
    /// used. One OK of a message pays, so only one of them offers it, and together they are held to
    /// <see cref="MessagesPerFetch"/>.
    /// </summary>
    static readonly HashSet<string> openIds = [];

    /// <summary>The messages that have had their turn in this round, whether or not they could be shown.</summary>
    static readonly HashSet<string> offeredIds = [];

    /// <summary>
    /// When set, takes the messages in place of the alert, a few a fetch as the alerts would be, with the step that
    /// uses each, which it must call once the player has taken it. The handler is given a copy, and the step grants
    /// what the service sent, once: a message that other code made or changed would take from the wallet or give
    /// without end.
    /// </summary>
    public static Action<Msg, Action>? OnMessageArrived { get; set; }

    /// <summary>
    /// The messages of a reply that are checked, or looked at for the next to offer, in one frame. Each check looks
    /// the id up in the settings, each look describes its grant, and a reply within its cap may hold hundreds of
    /// thousands of messages: checked in one go, they held a frame for a third of a second, and looked at in one go,
    /// where none could be shown, for four seconds. Counted, not timed, so that the same reply ends on the same frame
    /// in every run.
    /// </summary>
    internal const int MessagesValidatedPerFrame = 2048;

    /// <summary>Leaves only the messages that may be shown.</summary>
    public static void ValidateMessage(Data data)
    {
        var check = new MessageCheck();
        data.message = data.message?.FindAll(check.MayBeShown) ?? [];
        check.Report();
    }

    /// <summary><see cref="ValidateMessage"/>, a bounded number of messages each frame.</summary>
    static async Task ValidateMessageAsync(Data data)
    {
        List<Msg> messages = data.message ?? [];
        List<Msg> shown = [];
        var check = new MessageCheck();
        for (int i = 0; i < messages.Count; i++)
        {
            if (i > 0 && i % MessagesValidatedPerFrame == 0)
                await MainLoop.NextFrame();
            if (check.MayBeShown(messages[i]))
                shown.Add(messages[i]);
        }

        data.message = shown;
        check.Report();
    }

    // The message path grants what it carries, so only the service's replies and the push messages reach it.
    internal static void InvokeMessageCallback(Msg msg) => Alone(checks => Offer(msg, checks));

    /// <summary>Shows the message. Only its button uses it; cancelled, it comes again with a later fetch.</summary>
    internal static void ShowAlert(Msg msg) => Alone(checks => Alert(msg, checks));

    static void Alone(Func<GrantChecks, bool> offer)
    {
        var checks = new GrantChecks();
        offer(checks);
        checks.Report();
    }

    /// <summary>
    /// Offers the next few messages of a reply that have not had their turn, in the reply's order, so that any reply
    /// leaves the game playable after a few presses and every message is offered in the end. A message that comes
    /// back unused (cancelled, or with no count to grant) waits until the others have had theirs. It looks at a
    /// bounded number a frame; no other fetch starts meanwhile.
    /// </summary>
    static async Task OfferNextAsync(List<Msg> messages)
    {
        // Those still to have their turn in this round, and after them a new round of all. A look that opens none of
        // the first begins that round at once, so that a dismissed message comes again with this fetch, not the one
        // after.
        IEnumerable<(Msg Msg, bool IsNewRound)> queue =
            messages.Where(msg => !offeredIds.Contains(msg.idx!)).Select(msg => (msg, false))
                .Concat(messages.Select(msg => (msg, true)));
        bool isInNewRound = false;
        int opened = 0, looked = 0;
        var checks = new GrantChecks();
        foreach ((Msg msg, bool isNewRound) in queue)
        {
            if (looked > 0 && looked % MessagesValidatedPerFrame == 0)
                await MainLoop.NextFrame();
            looked++;

            // A handler that uses a message at once frees its place, but the fetch still hands over only a few.
            if (openIds.Count >= MessagesPerFetch || opened >= MessagesPerFetch)
                break;
            if (isNewRound && !isInNewRound)
            {
                if (opened > 0)
                    break;
                offeredIds.Clear();
                isInNewRound = true;
            }

            if (offeredIds.Add(msg.idx!) && Offer(msg, checks))
                opened++;
        }

        checks.Report();
    }

    /// <summary>Whether the message was handed on: to the host's handler, or to an alert that it opened.</summary>
    static bool Offer(Msg msg, GrantChecks checks)
    {
        if (OnMessageArrived is not { } handler)
            return Alert(msg, checks);

        if (!Open(msg, out string? held))
            return false;

        bool isUsed = false;
        handler(msg.Copy(), () =>
        {
            if (isUsed)
                return;
            isUsed = true;
            Close(held);
            UseMessage(msg);
        });
        return true;
    }

    /// <summary>
    /// Counts the message as open, unless it already is. A reply may list a message twice, and a fetch while it is
    /// open brings it again. A push pays every time, and is not counted: no fetch brought it.
    /// </summary>
    static bool Open(Msg msg, out string? held)
    {
        held = msg.IsPush ? null : msg.idx;
        if (held == null || openIds.Add(held))
            return true;

        Debugger.Verbose($"ControlCenter.ShowMessage already shown - {held}");
        return false;
    }

    static void Close(string? held)
    {
        if (held != null)
            openIds.Remove(held);
    }

    static bool Alert(Msg msg, GrantChecks checks)
    {
        Debugger.Assert(!msg.IsBlank, "ControlCenter.ShowMessage item and desc is null");
        if (msg.IsBlank)
            return false;

        Debugger.Verbose($"ControlCenter.ShowMessage - {msg.idx}");
        string body = WebUtility.UrlDecode(msg.desc) ?? "";
        if (!string.IsNullOrEmpty(msg.item))
        {
            if (DescribeGrant(msg, checks) is not { } grant)
                return false;
            body += string.IsNullOrEmpty(msg.desc) ? grant : $"\n{grant}";
        }

        if (!Open(msg, out string? held))
            return false;

        NativeInterface.ShowAlert(WebUtility.UrlDecode(msg.title) ?? "", body, "OK", isConfirmed =>
        {
            Close(held);
            if (isConfirmed)
                UseMessage(msg);
        });
        return true;
    }

    /// <summary>Grants the message's item, and marks the message so that it never comes back.</summary>
    internal static void UseMessage(Msg msg)
    {
        Debugger.Assert(!msg.IsBlank, "ControlCenter.UseMessage item or desc is null");
        Debugger.Verbose($"ControlCenter::UseMessage - {msg}");

        // A second fetch queues the same message again while its first alert is still open.
        if (msg.IsBlank || !IsFreeKey(msg.idx) || (!msg.IsPush && IsUsed(msg.idx)))
            return;

        // One save for both: goods on the disk without their mark would be paid again after a crash.
        Prefs.HoldSaves(() =>
        {
            if (string.IsNullOrEmpty(msg.item) || Grant(msg))
                Prefs.SetInt(msg.idx, UsedMark);
            Prefs.Save();
        });
    }

    internal static void OnFIRMessageReceived(object? sender, FirebaseMessageArgs e)
    {
        Debugger.Verbose("ControlCenter::OnFIRMessageReceived - Message Received !!");
        if ((e.Data.Count > 0 ? FromPushData(e.Data) : FromNotification(e)) is { } msg && IsFreeKey(msg.idx))
            InvokeMessageCallback(msg);
    }

    static Msg? FromPushData(Dictionary<string, string> fields) =>
        fields.TryGetValue("title", out string? title) && fields.TryGetValue("desc", out string? desc)
            ? new Msg
            {
                IsPush = true,
                idx = fields.GetValueOrDefault("idx", DefaultPushId),
                title = title,
                desc = desc,
                source = fields.GetValueOrDefault("source"),
                item = fields.GetValueOrDefault("item"),
                amount = fields.GetValueOrDefault("amount"),
                url = fields.GetValueOrDefault("url"),
            }
            : null;

    static Msg? FromNotification(FirebaseMessageArgs e) =>
        e.NotificationTitle.Length > 0 && e.NotificationBody.Length > 0
            ? new Msg { IsPush = true, idx = DefaultPushId, title = e.NotificationTitle, desc = e.NotificationBody }
            : null;

    /// <summary>
    /// The checks of one reply's messages. A blank message is dropped with an assert and a message whose id may not be
    /// written with a warning, but each of those is one line for the whole reply, naming how many: a line for each
    /// took the stack and a crash report for every message of a reply that held nothing but blanks. A used message
    /// keeps its own line, which names its id and costs no more than the lookup before it.
    /// </summary>
    sealed class MessageCheck
    {
        readonly FailedChecks blanks = new("ControlCenter.ValidateMessage item or desc is null");
        readonly FailedChecks unwritable = new(LogLevel.Warning, DroppedLine, "messages");

        public bool MayBeShown(Msg? msg)
        {
            if (!blanks.Check(msg is { IsBlank: false }))
                return false;
            if (IsWritable(msg!.idx))
                return !IsUsed(msg.idx);

            unwritable.Note(msg.idx);
            return false;
        }

        public void Report()
        {
            blanks.Report();
            unwritable.Report();
        }
    }

    static bool IsUsed(string idx)
    {
        bool isUsed = Prefs.HasKey(idx);
        if (isUsed)
            Debugger.Verbose($"ControlCenter.ValidateMessage already use message - {idx}");
        return isUsed;
    }

    // The id comes from outside and is written as a settings key: it must not reach the wallet or the wipe's flag.
    static bool IsFreeKey([NotNullWhen(true)] string? idx)
    {
        if (IsWritable(idx))
            return true;

        Debugger.Warning(DroppedLine(idx));
        return false;
    }

    static bool IsWritable([NotNullWhen(true)] string? idx) =>
        !string.IsNullOrEmpty(idx) && !SettingsKeys.IsOwn(idx) && Prefs.GetValue(idx) is null or UsedMark;

    static string DroppedLine(string? idx) =>
        $"ControlCenter dropped a message: its idx \"{idx}\" is empty or a key of the program's own";
}
