using System.Linq;
using Lumivale.StandIns;

namespace Lumivale.Playtest;

/// <summary>
/// A curious player: plays each game well for a while and then throws it away, and tries every button on the way.
/// Buttons are found on screen, so a new one is soaked without a word here.
/// </summary>
sealed partial class Visitor(Player player, Random random, Trail trail)
{
    readonly Bot bot = new(player, secondsPerDrag: 0.3);
    int carefulTurns = random.Next(60);

    /// <summary>
    /// Whether the visitor may choose one of the game's ways out. The launch decides it, and keeps every other press
    /// off them too (<see cref="SoakLaunch.Enter"/>).
    /// </summary>
    public bool MayQuit { get; init; }

    /// <summary>One who never pays runs out of coins, and meets what the game has for such a player.</summary>
    public bool Pays { get; init; }

    /// <summary>Nothing lies over the play screen, though its opening or an animation may run.</summary>
    static bool IsAtTheBoard => Watch.IsOnPlayScreen && SimplePopupManager.IsEmpty() && SystemScreen.Top == null
        && !TapToContinue.isEnabled && !SpinRewardPopup.IsActive;

    public void Act()
    {
        if (SystemScreen.Top is VideoAdScreen { IsRewardEarned: false } && random.Next(8) > 0)
            player.Wait(2);
        else if (!IsAtTheBoard)
            Browse();
        else if (!Stackora.isTutorialCleared)
            Learn();
        else if (random.Next(25) == 0)
            ClickAButton();
        else
            Play();
    }

    /// <summary>Decides how long the next game is played well: now and then for long enough to make a 20.</summary>
    public void ChangeMood() => carefulTurns = random.Next(12) == 0 ? random.Next(600) : random.Next(40);

    /// <summary>Any button that the pointer can reach; null when there is none.</summary>
    public Button? ChooseButton()
    {
        Button[] buttons = [.. Scene.FindAll<Button>().Where(IsWanted)];
        random.Shuffle(buttons);
        return Array.Find(buttons, IsReachable);
    }

    bool IsWanted(Button button) =>
        (MayQuit || !IsAWayOut(button)) && (Pays || button.Name is "Close" or "Cancel" || !IsInAShop(button));

    /// <summary>Whether a press there would come down on anything but a way out of the game.</summary>
    public static bool IsOffTheWaysOut(Vector2 point) =>
        Input.HitTest(point)?.GetInParent<Button>() is not { } button || !IsAWayOut(button);

    // The quit popup's buttons are left alone whole, since its Escape is the way to stay. Deleting the account quits.
    static bool IsAWayOut(Button button) =>
        button.GetInParent<QuitPopupHandler>() != null || button.Name.StartsWith("Delete", StringComparison.Ordinal);

    static bool IsInAShop(Node node) =>
        node.GetInParent<PopupBase>() is StorePopup or OfferPopup || node.GetInParent<PurchaseSheet>() != null;

    static bool IsReachable(Node node) =>
        Camera.Main.WorldToScreen(node.Bounds.Center) is { X: >= 0, Y: >= 0 } point
        && point.X <= Screen.Width && point.Y <= Screen.Height
        && Input.HitTest(node.Bounds.Center) == node;

    void Browse()
    {
        if (IsInAWorkingLobby && random.Next(4) == 0)
            Click("PLAY");
        else if (random.Next(SimplePopupManager.IsOpened(StorePopup.PopupName) ? 2 : 8) == 0 || !ClickAButton())
            TapOrBackOut();
        player.Step(random.Next(40));
    }

    void Click(string button)
    {
        trail.Note($"click {button}");
        if (player.CanClick(button))
            player.Click(button);
    }

    public bool ClickAButton()
    {
        if (ChooseButton() is not { } button)
            return false;

        trail.Note($"click {button.Path}");
        player.Click(button);
        return true;
    }

    void TapOrBackOut()
    {
        bool taps = TapToContinue.isEnabled || random.Next(4) == 0;
        trail.Note(taps ? "tap" : "back");
        if (taps)
            player.Click(Vector2.Zero);
        else
            player.PressEscape();
    }

    void Learn()
    {
        if (player.Game.IsHandShown)
        {
            trail.Note("follow the hand");
            player.FollowHand();
        }
        else if (CanYouMergeTo.isEnabled || TutorialOverCanvas.isEnabled)
        {
            Browse();
        }
        else if (player.Game.tutorialProcess == Stackora.nStep - 1)
        {
            bot.Act();
        }

        player.Step(random.Next(20));
    }

    void Play()
    {
        for (int frames = 0; frames < 40 && !player.Game.IsSettled; frames++)
            player.Step();
        if (!IsAtTheBoard)
            return;

        if (Timer.paused && !player.Game.isUsedBombItem && !player.Game.isUsedStarGauge)
        {
            player.Step(random.Next(30));
        }
        else if (carefulTurns-- > 0 || player.Game.isUsedBombItem || player.Game.isUsedStarGauge)
        {
            trail.Note("bot");
            int drags = bot.DragCount;
            for (int frames = 0; frames < 20 && bot.DragCount == drags && IsAtTheBoard; frames++)
                bot.Act();
            if (bot.DragCount == drags)
                DropALine();
        }
        else if (player.Game.IsCrowded && random.Next(8) == 0)
        {
            // The lessons and offers for a player in trouble wait for the line timer to run down.
            trail.Note("hesitate");
            player.Click(player.Game.blocks[0].Node);
            player.Wait(random.Next(12));
        }
        else
        {
            DropALine();
        }
    }

    void DropALine()
    {
        if (!TouchABlockIfArmed())
            Click("Drop");
        player.Step(random.Next(30));
    }

    bool TouchABlockIfArmed()
    {
        Stackora game = player.Game;
        if (!(game.isUsedBombItem || game.isUsedStarGauge) || game.blocks.Count == 0)
            return false;

        trail.Note("touch a block");
        player.Click(game.blocks[random.Next(game.blocks.Count)].Node);
        return true;
    }
}
