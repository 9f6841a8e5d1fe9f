public sealed partial class RatePopupHandler
{
    const float PictureSize = 200;

    readonly Label midText = Texts.Body("", 32);
    /// <summary>
    /// Indexed by stage, so the order must match the Stages table: Setup shows the picture whose
    /// index is the stage.
    /// </summary>
    readonly Node[] midImages = [BeatingHeart(), Letter(), FiveStars()];
    readonly Label titleText;
    readonly SlabButton button1;
    readonly SlabButton button2;

    RatePopupHandler()
    {
        // The result given to Close is what the callbacks in Show receive. Setup replaces both
        // captions for each stage.
        button1 = Buttons.Secondary("No", Guarded(() => Close(RESULT.NO)));
        button2 = Buttons.Primary("Yes", Guarded(() => Close(RESULT.YES)));
        var dialog = new Dialog("")
        {
            new Node { Halo.Glow(460, Color.White.WithAlpha(0.2f)), midImages }.Sized(PictureSize),
            midText,
            new Row(gap: 24) { button1, button2 },
        };
        titleText = dialog.Title;
        Dimmed(dialog);
    }

    [Template(PopupName)]
    static Node Build() => new RatePopupHandler().Node;

    static Node BeatingHeart()
    {
        var heart = new Image(Sprites.Heart).Sized(PictureSize);
        // Negative halves of the sine are cut to 0, so the heart swells to 1.06 and then rests at
        // 1, about once a second (2π / 6 ≈ 1.05).
        return heart.EveryFrame(() => heart.Scale = 1 + 0.06f * MathF.Max(MathF.Sin(Time.Now * 6), 0));
    }

    static Node Letter() => new Image(Icons.Mail)
    {
        new Image(Sprites.Heart).Sized(84).Rotated(-14).At(78, 58),
    }.Sized(PictureSize);

    static Node FiveStars()
    {
        var arc = new Node("Stars") { Particles.Twinkle(440, 160) };
        // Lays the stars out around the middle one: i = 0 is 124 wide at (0, 20), while i = 2 is
        // 92 wide at (208, -28), turned by -20.
        for (int i = -2; i <= 2; i++)
        {
            Image star = new Image(Sprites.Star).Sized(124 - 16 * Math.Abs(i));
            arc.Add(star.Rotated(-10 * i).At(104 * i, 20 - 12 * i * i));
        }
        return arc;
    }
}
