/// <summary>The toast box: short notices, and the hints of the tutorial.</summary>
public sealed partial class MessageHandler : Component
{
    /// <summary>As a world height: the box's standard place.</summary>
    public const float StandardHeight = -99999;

    const float orgLocalY = 139;
    const float FadeInSeconds = 0.5f;
    const float FadeOutSeconds = 1;

    static MessageHandler? main;

    /// <summary>The one box, which the lobby and the game share.</summary>
    public static MessageHandler Main => main ??= new MessageHandler();

    /// <summary>Stays true after the box has faded by itself; only <see cref="HideNow"/> clears it.</summary>
    public bool isOpened { get; private set; }

    /// <param name="text">Null keeps the last text.</param>
    public void Show(string? text, float holdSeconds, float yPosWorld = StandardHeight)
    {
        if (text != null)
            message.Text = text;
        Node.Active = true;
        Tween.KillById(Node.Id);
        messageBox.Alpha = 0;
        if (yPosWorld > StandardHeight + 1)
            messageBox.Position = messageBox.Position.WithY(yPosWorld);
        else
            messageBox.LocalPosition = messageBox.LocalPosition.WithY(orgLocalY);

        isOpened = true;
        FadeOut(new Sequence().Append(messageBox.FadeTo(1, FadeInSeconds)).AppendInterval(holdSeconds));
    }

    public void HideNow()
    {
        Tween.KillById(Node.Id);
        isOpened = false;
        FadeOut(new Sequence());
    }

    /// <summary>Takes the box away in this frame, for a screen that must not be drawn under a fading toast.</summary>
    public void HideAtOnce()
    {
        Tween.KillById(Node.Id);
        isOpened = false;
        messageBox.Alpha = 0;
        Node.Active = false;
    }

    void FadeOut(Sequence after) => after
        .Append(messageBox.FadeTo(0, FadeOutSeconds))
        .AppendCallback(() => Node.Active = false)
        .WithId(Node.Id);
}
