/*
 * Builds the banner in its constructor as a button that runs onClick, placing its parts from the
 * edges of the given size and taking its motion from SampleScene.
 */
namespace Lumivale.StandIns;

/// <summary>The sample banner: a sliver of the night sea, with the advertiser's name.</summary>
sealed class SampleBanner : Button
{
    public SampleBanner(Vector2 size, Action onClick)
        : base(onClick)
    {
        const float TextLeft = 140;
        Name = "Banner";
        Size = size;
        PressedScale = 1;
        ClipsChildren = true;
        // Positions count from the centre: a width of 640 gives left -320, text from -180 and a
        // tag that ends at 300. The ridge gets size.X so that it loops over the banner's width,
        // not the scene's.
        float left = -size.X / 2, bottom = -size.Y / 2;
        this.With(
            new Image(AdArt.NightSky).Stretched(),
            SampleScene.Floating(new Image(AdArt.Boat).Sized(88), left + 74, bottom + 58, 3, 1.6f, 4),
            SampleScene.Rolling(AdArt.Ridge("#1b3f8f", "#12296b", 4, 5), bottom, 26, 26, size.X),
            PlainText.Heading("Moonwake Cruises", 0).Tinted(Color.White).Pivoted(Anchor.Left).At(left + TextLeft, 22),
            PlainText.Caption("Wake up somewhere new.", 0).Tinted(Color.Hex("#dbe3ff")).Pivoted(Anchor.Left)
                .At(left + TextLeft, -12),
            PlainParts.Tag("SAMPLE AD", Color.Hex("#ffc94a")).Pivoted(Anchor.Right).At(-left - 20, 8));
    }
}
