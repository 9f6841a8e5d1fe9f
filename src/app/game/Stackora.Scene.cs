// What the controller refers to in the scene, and its small services to the other parts of the game.
public sealed partial class Stackora
{
    const string DefaultHighlightText = "Tap To Continue";

    public PlaySceneHandler psh => PlaySceneHandler.Instance;
    public Board board => psh.board;
    public WheelButton wheelButton => psh.wheelButton;
    public Timer timer => psh.timer;
    public Node spriteContainer => psh.spriteContainer;
    public Node twentyImage => psh.twentyImage;
    public MessageHandler messageHandler => MessageHandler.Main;
    public ComboTextTween ctt => psh.ctt;
    public LetsGoTween LetsGo => psh.LetsGo;
    public CoinOverlay coinOverlay => psh.coinOverlay;

    /// <summary>Where pooled blocks wait, so that no tile counts them as its own.</summary>
    public Node trashCan { get; } = new("TrashCan");

    public Sequence ScaleTiles(float size) => board.ScaleTiles(size);

    /// <summary>Shades everything but the board and shows a prompt, or takes the shade away.</summary>
    public void HighlightBoard(bool isActive, string msg = DefaultHighlightText)
    {
        psh.hlc.highlightText.Text = msg;
        psh.hlc.Node.Active = isActive;
    }

    /// <summary>Fades the toast out, if one is open.</summary>
    public void HideMessage()
    {
        if (messageHandler.isOpened)
            messageHandler.HideNow();
    }

    [SceneContent("Play")]
    static Node[] Build()
    {
        var game = new Stackora();
        return [new Node(nameof(Stackora)) { game, game.trashCan }];
    }
}
