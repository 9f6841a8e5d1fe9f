/*
 * Builds two sheets from the engine's own nodes, one of text styles and one of controls, and
 * shoots each. Both tests hand their rows to ShowSheet, which stacks them in a column over a plain
 * background. They then step the player so that the new nodes have had a frame before anything is
 * scrolled, clicked or shot.
 */
namespace Lumivale.Playtest;

/// <summary>The engine's text and plain controls, without any of the game's art.</summary>
static class EngineShots
{
    public static readonly Color Blue = Color.Hex("#4a8df8");
    public static readonly Color Gold = Color.Hex("#ffd12e");

    /// <summary>Puts nodes in a column on an empty screen.</summary>
    public static void ShowSheet(params Node[] rows) => Scene.Add(new Canvas("Sheet")
    {
        new Image(Color.Hex("#1b2c5a")).FillingScreen(),
        new Column(gap: 24).With(rows),
    });

    [Shots(Scope.Engine)]
    static void Text(Player player)
    {
        // Fills slot 0 of the inline sprites, which the tag <sprite=0> in the prize label below
        // refers to. It is set before that label is made.
        Label.InlineSprites[0] =
            Shapes.Glyph("Star", "M12 1l3.3 7.2 7.7.9-5.7 5.3 1.5 7.8-6.8-3.9-6.8 3.9 1.5-7.8L1 9.1l7.7-.9z");
        // Each row tries something different: shadow, outline, tight line spacing, shrinking to
        // fit, inline tags, a link in wrapped text, several scripts, and a font size given in
        // world units.
        ShowSheet(
            new Label("Lumivale", 110) { Weight = FontWeight.Black, Shadow = new(Color.Black, new Vector2(0, -6)) },
            new Label("AVATAR 3,482", 64) { Weight = FontWeight.Black, Color = Gold, Outline = new(Color.Black, 5) },
            new Row(gap: 24)
            {
                OnSlab(new Label("PLAY", 56), 220),
                OnSlab(new Label("<size=60>-3</size>\nLINE", 28) { LineSpacing = 0.85f }, 120),
                OnSlab(new Label("Shrunk to fit its box", 56) { ShrinkToFit = true }.Stretched(10), 240),
            },
            new Label("Best prize : <sprite=0><color=yellow>1,200</color> in 7<size=70%>.5</size> s", 40),
            new Label("By going on you <b>accept</b> the <link=terms><u>terms of service</u></link>, which wrap.", 30)
            {
                Weight = FontWeight.Regular,
                Align = TextAlign.Left,
            }.Sized(520, 0),
            new Label("Привет! Tiếng Việt ₩1,200\n12월 26일 · 12月26日 ★", 40),
            new Node { new WorldSpace { new Label("0.4 world units", 0.4f) } }.Sized(400, 64));
        player.Step();
        player.Shot("EngineText");
    }

    [Shots(Scope.Engine)]
    static void Controls(Player player)
    {
        var rows = new Column(gap: 8);
        // Twelve rows of 64 with gaps of 8 come to 856, far taller than the 250 of the scroll
        // view, so there is something to scroll.
        for (int i = 1; i <= 12; i++)
            rows.Add(OnSlab(new Label($"Row {i}"), 480).Sized(480, 64));
        var confetti = new ParticleEmitter(Shapes.RoundedRect(3))
        {
            Burst = 80,
            Speed = (100, 500),
            Drag = 2,
            Gravity = 200,
            Spin = (-300, 300),
            StartSize = (10, 20),
            Colors = [Blue, Gold, Color.White],
        };
        ShowSheet(
            new Node { confetti }.Sized(240),
            new ScrollView(rows).Sized(520, 250).Assign(out ScrollView view),
            new Slider(value: 0.7f),
            new TextField("Your name"),
            new TextField { IsMultiline = true }.Sized(400, 130).Assign(out TextField message),
            new DropDown(["English", "Français", "Русский"]) { Index = 1 }.Assign(out DropDown languages),
            new Node().Sized(170));
        player.Step();
        // Moves the list off its start, so that the shot shows rows cut off at the edges of the
        // view.
        view.ScrollTo(100);
        // The click puts the focus in the message field, so that the typed text goes there and not
        // into the name field above it.
        player.Click(message);
        player.Type("A message that is long enough to wrap, and then to scroll, so that its end stays in view.");
        languages.Open();
        // Played last, so that the 0.4 seconds before the shot catch the burst while it is still
        // in the air and the drop-down is open.
        confetti.Play();
        player.Wait(0.4);
        player.Shot("EngineControls");
    }

    /// <summary>
    /// The slab is 110 high unless the caller sizes it again, as the scrolling rows do with 64.
    /// </summary>
    public static Image OnSlab(Label label, float width) =>
        new Image(Shapes.RoundedRect(20)).Tinted(Blue).Sized(width, 110).With(label);
}
