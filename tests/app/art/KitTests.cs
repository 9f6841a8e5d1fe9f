/*
 * Exercises the widgets, effects and pictures of the art kit in a scene run by Scenario.Engine,
 * without starting a game. Each test builds its own nodes, adds them to the Scene, drives them
 * through the player, and then reads back their sprites, bounds, particles or pixels. Layout,
 * animation and particles move on as the player steps or waits, so the order of building, stepping
 * and asserting matters. AssertInside does the bounds checks of the dialog test.
 */
using System.Linq;
using Lumivale.Playtest;
using SkiaSharp;
using Xunit;

namespace Lumivale.Tests;

public class KitTests
{
    [Fact]
    public void Widgets_follow_the_theme_even_if_hidden_or_not_yet_in_the_scene() => Scenario.Engine(player =>
    {
        player.Step();
        Sky shown = new(), hidden = new Sky().Hidden(), unattached = new();
        var canvas = new Canvas { shown, hidden };
        Scene.Add(canvas);

        // The theme changes while one sky is hidden and another has no parent. Both must have
        // caught up by the time they are shown or added, which is why that happens after the
        // change.
        Palette.Use(Palette.Level15);
        hidden.Active = true;
        canvas.Add(unattached);

        Assert.All([shown, hidden, unattached], sky => Assert.Same(Palette.Level15.Sky, sky.Sprite));
    });

    [Fact]
    public void A_dialog_holds_its_content_and_only_taps_beside_it_reach_the_scrim() => Scenario.Engine(player =>
    {
        player.Step();
        List<string> heard = [];
        // Title, body and button text are all too long on purpose, so that the bounds checks below
        // fail if a text pushes past its frame.
        var dialog = new Dialog("A title that is far too long for any dialog", () => heard.Add("close"))
        {
            Texts.Body(string.Join(' ', Enumerable.Repeat("words", 30))).Assign(out Label body),
            new Row(gap: 24)
            {
                Buttons.Quiet("Stay"),
                Buttons.Primary("A very long way to say yes", () => heard.Add("yes")).WithPrice(12500)
                    .Assign(out var yes),
            },
        };
        Scene.Add(new Canvas { new Scrim(() => heard.Add("outside")), dialog });
        // The bounds and clicks below need a layout, which the frames stepped here provide.
        player.Step(2);

        Assert.Equal(Dialog.Width, dialog.Rect.Width);
        AssertInside(dialog, dialog.Title, body, yes);
        AssertInside(yes, yes.Label, yes.PriceTag);

        // The body has no handler and adds nothing to the list. Were the tap to fall through to
        // the scrim, "outside" would come first and the comparison below would fail.
        player.Click(body);
        player.Click(yes);
        player.Click("Close");
        // This point lies beside the dialog, so the scrim hears it.
        player.Click(new Vector2(0, 4.9f));
        Assert.Equal(["yes", "close", "outside"], heard);
    });

    [Fact]
    public void A_gift_box_that_was_opened_is_closed_when_it_is_shown_again() => Scenario.Engine(player =>
    {
        player.Step();
        var box = new GiftBox(GiftArt.Red);
        Scene.Add(new Canvas { box });
        // Single also fails the test if the box shows its lid in no image or in several.
        Image lid = box.GetAllInChildren<Image>().Single(image => image.Sprite == GiftArt.Red.Lid);

        box.Animator.Play("open");
        player.Wait(1.5);
        Assert.Equal(0, lid.Alpha);

        box.Active = false;
        box.Active = true;
        // The animation left the lid at alpha 0; showing the box again has to bring back both its
        // opacity and its place.
        Assert.Equal((1, Vector3.Zero), (lid.Alpha, lid.LocalPosition));
    });

    [Fact]
    public void Board_effects_play_every_layer_and_end_before_they_are_pooled() => Scenario.Engine(player =>
    {
        player.Step();
        Node[] effects = [BoardEffects.MatchBlock(), BoardEffects.MatchHappyBox(), BoardEffects.BoosterCrash()];
        var stage = new Node { effects };
        Scene.Add(stage);
        foreach (Node effect in effects)
        {
            // Colour and Play are given just to the first emitter found in each effect. The checks
            // below look at all layers, so the lead has to start the others.
            effect.GetInChildren<ParticleEmitter>()!.Assign(out var lead).StartColor = Palette.Teal;
            lead.Play();
        }

        ParticleEmitter[] layers = [.. stage.GetAllInChildren<ParticleEmitter>()];
        // No frame has run since Play, so each layer must emit its first particles at once.
        Assert.All(layers, layer => Assert.True(layer.Count > 0));
        Assert.Equal(Palette.Teal, layers.Single(layer => layer.Sprite == Sprites.Chip).StartColor);

        // An effect that still played after this second would be cut off or carried over when its
        // node is reused.
        player.Wait(1);
        Assert.All(layers, layer => Assert.False(layer.IsPlaying));
    });

    [Fact]
    public void Every_picture_paints_something_and_the_catalogue_finds_its_own() => Scenario.Engine(player =>
    {
        player.Step();
        // Subset takes the larger set first: each sprite name in the shop's table must be among
        // the named sprites.
        Assert.Subset(
            Sprites.Named().Select(sprite => sprite.Name).ToHashSet(),
            VQConst.ShopItems.Values.Select(item => item.spriteName).OfType<string>().Where(n => n != "").ToHashSet());

        // Reflection picks up a sprite added later as a public property without a change here;
        // properties of other types and nulls are dropped by OfType.
        IEnumerable<Sprite> all = typeof(Sprites).GetProperties().Concat(typeof(Icons).GetProperties())
            .Select(property => property.GetValue(null)).OfType<Sprite>()
            .Concat([.. Sprites.Named(), .. ComboWords.Words, .. ComboWords.Numbers]);
        Assert.All(all, sprite =>
        {
            using var bitmap = new SKBitmap(64, 64);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            sprite.Paint(canvas, SKRect.Create(64, 64));
            // Of the 4096 pixels, more than 200, about a twentieth, must be clearly visible. A
            // blank or nearly transparent picture fails under its own name.
            Assert.True(bitmap.Pixels.Count(pixel => pixel.Alpha > 16) > 200, sprite.Name);
        });
    });

    /// <summary>
    /// Two opposite corners suffice, since a rectangle that contains both contains all that lies
    /// between them.
    /// </summary>
    static void AssertInside(Node outer, params Node[] inner) => Assert.All(inner, node =>
        Assert.True(outer.Bounds.Contains(node.Bounds.Min) && outer.Bounds.Contains(node.Bounds.Max), node.Path));
}
