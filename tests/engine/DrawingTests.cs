using System.Linq;
using System.Reflection;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lumivale.Tests;

public class DrawingTests
{
    static readonly Color Red = new(1, 0, 0);

    [Fact]
    public void Groups_are_drawn_by_layer_order_and_depth_with_inherited_alpha_and_clip() => Scenario.Engine(player =>
    {
        Scene.Add(new Canvas(order: 1) { new Image(Red).Sized(100) });
        Scene.Add(new Canvas(order: 1) { new Image(Color.White).Sized(200) }.At(0, 0, 1));
        Scene.Add(new Canvas(layer: SortingLayers.Board, order: 9) { new Image(Color.Black).Sized(300) });
        Scene.Add(new Canvas
        {
            new Node { ClipsChildren = true, Alpha = 0.5f }.At(0, 400).Sized(100).With(new Image(Red).Sized(300)),
        });

        SKBitmap picture = player.Host.Draw().Bitmap;
        Assert.Equal((SKColors.Red, SKColors.White), (picture.GetPixel(360, 640), picture.GetPixel(440, 640)));
        Assert.Equal(
            (new SKColor(128, 0, 0), SKColors.Black), (picture.GetPixel(360, 240), picture.GetPixel(440, 240)));
    });

    [Fact]
    public void A_radial_fill_runs_clockwise_from_the_top() => Scenario.Engine(player =>
    {
        Scene.Add(new Canvas { new Image(Shapes.Circle) { FillMode = FillMode.Radial, Fill = 0.25f }.Sized(200) });
        SKBitmap picture = player.Host.Draw().Bitmap;
        Assert.Equal(
            [SKColors.White, SKColors.Black, SKColors.Black],
            [picture.GetPixel(400, 600), picture.GetPixel(400, 680), picture.GetPixel(320, 600)]);
    });

    [Fact]
    public void Repainting_only_what_changed_ends_in_the_same_picture_as_painting_it_all() => Scenario.Engine(player =>
    {
        var random = new Random(5);
        Canvas canvas = Scene.Add(new Canvas());
        for (int i = 0; i < 30; i++)
            canvas.Add(
                new Image(Shapes.RoundedRect(20)).Sized(150).Tinted(new Color(random.NextSingle(), i / 30f, 1, 0.8f)));

        for (int frame = 0; frame < 200; frame++)
        {
            Node node = canvas.Children[random.Next(30)];
            Action[] changes =
            [
                () => node.At(random.Range(-400f, 400f), random.Range(-600f, 600f)),
                () => node.Scale = random.Range(0.5f, 2f),
                () => node.Active = !node.Active,
                () => node.SiblingIndex = random.Next(30),
                () => node.Alpha = random.NextSingle(),
            ];
            changes[random.Next(changes.Length)]();
            player.Step();
            player.Host.Draw();
        }

        player.Step();
        byte[] patched = player.Host.Draw().Bitmap.Bytes;
        player.Step();
        Assert.False(player.Host.Draw().HasChanged);
        player.Host.Invalidate();
        Assert.True(patched.AsSpan().SequenceEqual(player.Host.Draw().Bitmap.Bytes));
    });

    [Fact]
    public void Under_a_fading_full_screen_layer_the_picture_is_the_one_painted_whole_in_every_frame() =>
        Scenario.Engine(player =>
        {
            var random = new Random(7);
            Canvas canvas = Scene.Add(new Canvas());
            canvas.Add(new Image(Color.Grey).Stretched());
            var dimmer = new Image(new Color(0.1f, 0.2f, 0.3f, 0.7f)).FillingScreen();
            for (int i = 0; i < 24; i++)
            {
                canvas.Add(new Image(Shapes.RoundedRect(20)).Sized(150)
                    .Tinted(new Color(random.NextSingle(), i / 24f, 1, 0.8f))
                    .At(random.Range(-300f, 300f), random.Range(-500f, 500f)));
                if (i == 12)
                    canvas.Add(dimmer);
            }

            using var whole = new Renderer(keepsBackdrop: false);
            for (int frame = 0; frame < 150; frame++)
            {
                // The dimmer fades in every frame; now and then something beneath it or above it changes too. Art
                // that changes size or hue is drawn rough for a frame, and painted whole it would be sharp at once.
                dimmer.Alpha = frame % 40 / 40f + 0.05f;
                Node node = canvas.Children[1 + random.Next(canvas.Children.Count - 1)];
                ChangeAtRandom(random, node, canvas.Children.Count);
                player.Step();
                byte[] patched = player.Host.Draw().Bitmap.Bytes;
                Assert.True(patched.AsSpan().SequenceEqual(PaintedWhole(whole).Bitmap.Bytes), $"frame {frame}");
            }
        });

    [Fact]
    public void What_lies_beneath_a_fading_full_screen_layer_is_painted_only_when_it_changes() =>
        Scenario.Engine(player =>
        {
            var beneath = new Counted { Color = Red };
            var dimmer = new Image(new Color(0, 0, 0, 0.5f)).FillingScreen();
            Scene.Add(new Canvas { new Image(Color.Grey).Stretched(), beneath.Sized(100), dimmer });
            int FadeAndCount(int frames)
            {
                beneath.Paintings = 0;
                for (int frame = 0; frame < frames; frame++)
                {
                    dimmer.Alpha = 0.2f + frame / 20f;
                    player.Step();
                    player.Host.Draw();
                }

                return beneath.Paintings;
            }

            FadeAndCount(1);
            Assert.Equal(0, FadeAndCount(10));
            beneath.Color = Color.White;
            Assert.Equal(1, FadeAndCount(10));
            dimmer.Active = false;
            player.Step();
            player.Host.Draw();
            dimmer.Active = true;
            Assert.Equal(1, FadeAndCount(10));
        });

    [Fact]
    public void Over_a_bottom_that_stands_still_the_picture_is_the_one_painted_whole_in_every_frame() =>
        Scenario.Engine(player =>
        {
            var random = new Random(11);
            Canvas canvas = RandomScene(random, count: 20, largest: 500);

            // Spells where only the top few move let the still bottom settle into the backdrop; then a change anywhere
            // brings it down again: moving, hiding, reordering, fading or tinting, or the camera shaking the scene.
            AsPaintedWholeInEveryFrame(player, random, 300, frame => frame % 100 is >= 70 and < 80, frame =>
            {
                int count = canvas.Children.Count;
                Node node = canvas.Children[frame % 60 < 45 ? count - 1 - random.Next(4) : 1 + random.Next(count - 1)];
                ChangeAtRandom(random, node, canvas.Children.Count);
            });
        });

    [Fact]
    public void Over_a_still_sky_an_opaque_board_that_moves_or_shakes_is_painted_as_the_picture_painted_whole() =>
        Scenario.Engine(player =>
        {
            // As a play screen: a sky that fills the window, a board whose rounded inside is opaque, cards over it.
            var random = new Random(17);
            Canvas canvas = Scene.Add(new Canvas());
            canvas.Add(new Image(new Color(0.1f, 0.2f, 0.4f)).FillingScreen());
            canvas.Add(new Image(Shapes.RoundedRect(30)).Sized(560, 800).Tinted(new Color(0.3f, 0.5f, 0.2f)));
            for (int i = 0; i < 8; i++)
            {
                canvas.Add(new Image(Shapes.RoundedRect(20)).Sized(random.Range(60f, 200f))
                    .Tinted(new Color(random.NextSingle(), 0.5f, 1, i % 2 == 0 ? 1 : 0.7f))
                    .At(random.Range(-300f, 300f), random.Range(-500f, 500f)));
            }

            // Cards move every frame; the board now and then; the camera shakes in spells.
            AsPaintedWholeInEveryFrame(player, random, 240, frame => frame % 60 is >= 30 and < 42, frame =>
            {
                ChangeAtRandom(random, canvas.Children[2 + random.Next(8)], canvas.Children.Count);
                if (frame % 40 == 39)
                    ChangeAtRandom(random, canvas.Children[1], canvas.Children.Count);
            });
        });

    [Fact]
    public void Over_and_under_the_game_s_rings_bars_and_radial_fills_the_picture_is_the_one_painted_whole() =>
        Scenario.Engine(player =>
        {
            // Skia smooths this art itself. Cards and a spark cross it while its fill moves, in the scene and in a
            // popup that grows as it fades in and out, and the camera shakes in spells.
            var random = new Random(1);
            Canvas canvas = RandomScene(random, count: 6, largest: 300);
            var green = new Color(0.2f, 0.8f, 0.3f);
            Image[] art =
            [
                new ProgressRing(160, thickness: 14), new ProgressRing(90), new ProgressBar(360, color: green),
                new ProgressBar(200, color: green),
                new Image(Shapes.Ring(6)) { Color = new Color(1, 0.8f, 0.2f), FillMode = FillMode.Radial }.Sized(120),
            ];
            foreach (Image image in art)
                canvas.Add(image.At(random.Range(-300f, 300f), random.Range(-500f, 500f)));
            Image[] changing = [.. canvas.Children.Skip(1).Cast<Image>()];
            Image ring = new ProgressRing(120, thickness: 12), bar = new ProgressBar(300, color: green).At(0, -150);
            var window = new Node { DrawsAsLayer = true }.Sized(400).With(
                new Image(Shapes.RoundedRect(30)).Sized(400, 500).Tinted(new Color(1, 0.9f, 0.7f)), ring, bar);
            var popup = new Node().With(new Image(new Color(0.1f, 0.2f, 0.3f, 0.6f)).FillingScreen(), window);
            var spark = new Image(Shapes.Circle).Sized(12);
            canvas.Add(popup);
            canvas.Add(spark);
            Image[] filled = [.. art, ring, bar];
            AsPaintedWholeInEveryFrame(player, random, 400, frame => frame % 100 is >= 60 and < 72, frame =>
            {
                popup.Active = frame % 200 is >= 100 and < 180;
                popup.Alpha = Math.Clamp((frame % 200 - 100) / 10f, 0, 1);
                window.Scale = 0.8f + 0.2f * popup.Alpha;
                spark.At(200 * MathF.Cos(frame * 0.31f), 300 * MathF.Sin(frame * 0.17f));
                if (random.Next(3) == 0)
                    filled[random.Next(filled.Length)].Fill = random.NextSingle();
                else
                    ChangeAtRandom(random, changing[random.Next(changing.Length)], canvas.Children.Count);
            });
        });

    [Fact]
    public void What_stands_still_at_the_bottom_is_copied_and_not_painted_again_where_something_moves_over_it() =>
        Scenario.Engine(player =>
        {
            Counted ground = new Counted().Sized(600).Tinted(Color.Grey), patch = new Counted().Sized(300);
            var mover = new Image(Red).Sized(50);
            Scene.Add(new Canvas { ground, patch, mover });
            for (int frame = 0; frame < 40; frame++)
            {
                mover.At(frame * 3 - 60, 0);
                player.Step();
                player.Host.Draw();
            }

            (int Ground, int Patch) settled = (ground.Paintings, patch.Paintings);
            for (int frame = 0; frame < 20; frame++)
            {
                mover.At(frame * 3, 0);
                player.Step();
                player.Host.Draw();
            }

            Assert.Equal(settled, (ground.Paintings, patch.Paintings));
        });

    [Fact]
    public void What_the_camera_shook_is_copied_again_soon_after_it_stops_and_not_painted_while_something_moves() =>
        Scenario.Engine(player =>
        {
            Counted ground = new Counted().Sized(600).Tinted(Color.Grey), patch = new Counted().Sized(300);
            var mover = new Image(Red).Sized(50);
            Scene.Add(new Canvas { ground, patch, mover });
            Vector3 rest = Camera.Main.LocalPosition;
            void Frame(int frame)
            {
                mover.At(frame * 3 - 60, 0);
                player.Step();
                player.Host.Draw();
            }

            try
            {
                for (int frame = 0; frame < 40; frame++)
                {
                    // A shake as a blast's: the whole scene moves a little every frame, then stands still.
                    if (frame >= 20)
                        Camera.Main.LocalPosition = rest + new Vector3(0.03f * (frame % 3 - 1), 0.02f * (frame % 2), 0);
                    Frame(frame);
                }

                Camera.Main.LocalPosition = rest;
                for (int frame = 40; frame < 44; frame++)
                    Frame(frame);
                (int Ground, int Patch) settled = (ground.Paintings, patch.Paintings);
                for (int frame = 44; frame < 54; frame++)
                    Frame(frame);
                Assert.Equal(settled, (ground.Paintings, patch.Paintings));
            }
            finally
            {
                Camera.Main.LocalPosition = rest;
            }
        });

    [Fact]
    public void When_a_popup_comes_and_goes_over_a_scene_the_picture_is_the_one_painted_whole_in_every_frame() =>
        Scenario.Engine(player =>
        {
            var random = new Random(5);
            Canvas canvas = RandomScene(random, count: 16, largest: 400);

            var dimmer = new Image(new Color(0.1f, 0.2f, 0.3f, 0.6f)).FillingScreen();
            var window = new Image(Shapes.RoundedRect(30)).Sized(400, 600).Tinted(new Color(1, 0.9f, 0.7f));
            var popup = new Node().With(dimmer, window);
            canvas.Add(popup);
            canvas.Add(new Image(Red).Sized(60).At(0, 560));
            using var whole = new Renderer(keepsBackdrop: false);
            for (int frame = 0; frame < 400; frame++)
            {
                // The popup fades in and out, or goes at once; the scene beneath it and in front of it changes in some
                // spells and stands still in others, long enough for the backdrop to settle.
                int beat = frame % 50;
                popup.Active = beat is >= 5 and < 35 || (beat >= 35 && frame % 100 < 50 && beat < 40);
                popup.Alpha = Math.Min(1, (beat - 4) / 8f);
                bool isQuiet = frame % 150 >= 100;
                if (!isQuiet && random.Next(3) == 0)
                {
                    Node node = canvas.Children[1 + random.Next(canvas.Children.Count - 1)];
                    if (node != popup)
                        ChangeAtRandom(random, node, canvas.Children.Count);
                }

                player.Step();
                byte[] patched = player.Host.Draw().Bitmap.Bytes;
                Assert.True(patched.AsSpan().SequenceEqual(PaintedWhole(whole).Bitmap.Bytes), $"frame {frame}");
            }
        });

    [Fact]
    public void When_a_popup_goes_what_stood_still_beneath_it_is_copied_and_not_painted_again() =>
        Scenario.Engine(player =>
        {
            Counted ground = new Counted().Sized(600).Tinted(Color.Grey), patch = new Counted().Sized(300).Tinted(Red);
            var dimmer = new Image(new Color(0, 0, 0, 0.5f)).FillingScreen();
            var popup = new Node().With(dimmer, new Image(Color.White).Sized(200));
            Scene.Add(new Canvas { ground, patch, new Image(new Color(0, 0, 1)).Sized(40).At(0, 400), popup });
            for (int frame = 0; frame < 12; frame++)
            {
                popup.Alpha = frame / 12f;
                player.Step();
                player.Host.Draw();
            }

            (int Ground, int Patch) settled = (ground.Paintings, patch.Paintings);
            popup.Active = false;
            for (int frame = 0; frame < 3; frame++)
            {
                player.Step();
                player.Host.Draw();
            }

            Assert.Equal(settled, (ground.Paintings, patch.Paintings));
            using var whole = new Renderer(keepsBackdrop: false);
            Assert.True(player.Host.Draw().Bitmap.Bytes.AsSpan().SequenceEqual(whole.Draw().Bitmap.Bytes));
        });

    [Fact]
    public void A_window_that_shrinks_under_a_fading_full_screen_layer_is_painted_within_its_picture() =>
        Scenario.Engine(player =>
        {
            // Boxes from the larger window are still among what changed in the first frame after it shrinks.
            var dimmer = new Image(new Color(0, 0, 0, 0.5f)).FillingScreen();
            Scene.Add(new Canvas { new Image(Color.Grey).Stretched(), new Image(Red).Stretched(), dimmer });
            using var whole = new Renderer(keepsBackdrop: false);
            foreach ((int width, int height) in new[] { (1440, 2560), (720, 1280), (1440, 2560), (360, 640) })
            {
                player.Resize(width, height);
                for (int frame = 0; frame < 3; frame++)
                {
                    dimmer.Alpha = 0.3f + frame / 10f;
                    player.Step();
                    byte[] patched = player.Host.Draw().Bitmap.Bytes;
                    Assert.True(
                        patched.AsSpan().SequenceEqual(PaintedWhole(whole).Bitmap.Bytes), $"{width}x{height}");
                }
            }
        });

    [Theory]
    [InlineData("ring")]
    [InlineData("bar")]
    [InlineData("nearly full bar")]
    [InlineData("radial")]
    public void Smoothed_art_crossed_in_part_rests_as_the_picture_painted_whole(string kind) => Scenario.Engine(player =>
    {
        // Skia smooths the game's rings and bars itself, and a clip that cuts through their edges changes them. A
        // square crosses parts of one, beneath it and over it, while its fill moves now and then, as sparks cross a
        // booster's ring; then all rests. A bar nearly full, as a level's timer at its start, lays its capsule
        // slid a little past its own end, where what is painted again may cut it.
        Image art = kind switch
        {
            "ring" => new ProgressRing(124, thickness: 12),
            "bar" or "nearly full bar" => new ProgressBar(300, color: new Color(0.2f, 0.8f, 0.3f)),
            _ => new Image(Shapes.Ring(6)) { Color = new Color(1, 0.8f, 0.2f), FillMode = FillMode.Radial }.Sized(64),
        };
        Image under = new Image(Red).Sized(9), over = new Image(new Color(0, 0, 1)).Sized(9);
        Scene.Add(new Canvas { new Image(Color.Grey).Stretched(), under, art.At(10.3f, 20.7f), over });
        foreach ((int width, int height) in new[] { (720, 1280), (540, 960), (1024, 600) })
        {
            player.Resize(width, height);
            for (int frame = 0; frame < 40; frame++)
            {
                art.Fill = frame % 8 == 0 ? (kind == "nearly full bar" ? 0.65f : 0.3f) + frame / 100f : art.Fill;
                under.At(10 + 64 * MathF.Cos(frame * 0.7f) + frame % 3, 20 + 64 * MathF.Sin(frame * 0.7f));
                over.At(10 + 150 * MathF.Cos(frame * 0.9f), 20 + 20 * MathF.Sin(frame * 1.3f));
                player.Step();
                player.Host.Draw();
            }

            player.Step(5);
            byte[] rested = player.Host.Draw().Bitmap.Bytes;
            using var whole = new Renderer(keepsBackdrop: false);
            Assert.True(rested.AsSpan().SequenceEqual(whole.Draw().Bitmap.Bytes), $"{width}x{height}");
        }
    });

    [Fact]
    public void What_changed_in_the_first_frame_after_the_window_shrinks_lies_within_its_picture() =>
        Scenario.Engine(player =>
        {
            var mover = new Image(Red).Sized(100).At(600, 1000);
            Scene.Add(new Canvas { new Image(Color.Grey).Stretched(), mover });
            player.Resize(1440, 2560);
            player.Host.Draw();
            player.Resize(720, 1280);
            mover.At(0, 0);
            player.Step();
            Assert.Equal(new SKRectI(0, 0, 720, 1280), player.Host.Draw().Changed);
        });

    [Theory]
    [InlineData("art retinted under a cover")]
    [InlineData("a face turned and stopped")]
    public void A_frame_drawn_after_frames_that_were_not_is_the_one_a_first_drawing_paints(string change) =>
        Scenario.Engine(player =>
        {
            // Drawn only after frames that were not, as between a headless player's captures, nothing was seen to
            // change: art is laid sharp and a face drawn as itself, as by a renderer that draws them first and forms
            // no layers. Under a cover that hides the screen, the art is found, and not painted, in a tint it has not
            // been drawn in.
            var sprite = new Sprite("Ramp", 100, 100, canvas =>
            {
                using var ramp = SKShader.CreateLinearGradient(
                    new SKPoint(0, 0), new SKPoint(100, 30), [SKColors.White, SKColors.Teal], SKShaderTileMode.Clamp);
                canvas.DrawRoundRect(4, 4, 92, 92, 20, 20, new SKPaint { Shader = ramp, IsAntialias = true });
            });
            Image art = new Image(sprite).Sized(100).Tinted(new Color(1, 0.8f, 0.6f));
            var face = new Node { DrawsAsLayer = true }.Sized(300).At(0, 300).With(
                new Image(Shapes.Circle).Sized(300).Tinted(new Color(0.9f, 0.5f, 0.2f)),
                new Image(sprite).Sized(60, 90).At(0, 90));
            Image cover = new Image(Color.Black).FillingScreen();
            cover.Active = change == "art retinted under a cover";
            Scene.Add(new Canvas { new Image(Color.Grey).Stretched(), art, face, cover });
            player.Host.Draw();
            if (cover.Active)
            {
                art.Color = new Color(0.6f, 0.8f, 1);
                player.Step();
                player.Host.Draw();
                cover.Active = false;
            }
            else
            {
                face.Rotation = 33;
            }

            player.Step(5);
            byte[] drawn = player.Host.Draw().Bitmap.Bytes;
            using var first = new Renderer(keepsBackdrop: false, formsLayers: false);
            Assert.True(drawn.AsSpan().SequenceEqual(first.Draw().Bitmap.Bytes));
        });

    [Fact]
    public void A_frame_painted_again_whole_draws_a_moving_layer_as_its_first_drawing_did() => Scenario.Engine(player =>
    {
        var window = new Node { DrawsAsLayer = true }.Sized(400).With(
            new Image(Shapes.RoundedRect(30)).Sized(380, 160).Tinted(new Color(0.2f, 0.6f, 1)),
            new Image(Shapes.Circle).Sized(90).At(110, -110).Tinted(Red));
        Scene.Add(new Canvas { new Image(Color.Grey).Stretched(), window });
        player.Host.Draw();
        window.Scale = 1.1f;
        player.Step();
        byte[] first = player.Host.Draw().Bitmap.Bytes;
        player.Host.Invalidate();
        Assert.True(first.AsSpan().SequenceEqual(player.Host.Draw().Bitmap.Bytes));
    });

    [Fact]
    public void A_capture_in_the_same_frame_neither_draws_otherwise_nor_changes_what_the_window_draws() =>
        Scenario.Engine(player =>
        {
            // A bake a tenth larger is what art that does not rest is drawn from, roughly; art that has just come rests.
            var sprite = new Sprite("Ramp", 100, 100, canvas =>
            {
                using var ramp = SKShader.CreateLinearGradient(
                    new SKPoint(0, 0), new SKPoint(100, 30), [SKColors.White, SKColors.Teal], SKShaderTileMode.Clamp);
                canvas.DrawRoundRect(4, 4, 92, 92, 20, 20, new SKPaint { Shader = ramp, IsAntialias = true });
            });
            Canvas canvas = Scene.Add(new Canvas { new Image(Color.Grey).Stretched(), new Image(sprite).Sized(110).At(0, 300) });
            player.Host.Draw();
            foreach (bool windowFirst in new[] { true, false })
            {
                canvas.Add(new Image(sprite).Sized(100).At(windowFirst ? -200 : 200, -200));
                player.Step();
                Assert.True(player.IsCapturedAsDrawn(isCapturedFirst: !windowFirst), $"window first: {windowFirst}");
            }
        });

    [Fact]
    public void A_capture_before_or_after_the_window_draws_shows_a_turning_layer_as_the_window_does() =>
        Scenario.Engine(player =>
        {
            // The window draws a face that turns from its picture, and one that has stopped as itself; so does a
            // capture, whether taken before the window draws the frame or after.
            var disc = new Node { DrawsAsLayer = true }.Sized(400).With(
                new Image(Shapes.Circle).Sized(400).Tinted(new Color(0.9f, 0.5f, 0.2f)),
                new Image(Shapes.RoundedRect(10)).Sized(60, 90).At(0, 120).Tinted(new Color(0.2f, 0.4f, 1)));
            Scene.Add(new Canvas { new Image(Color.Grey).Stretched(), disc });
            player.Host.Draw();
            disc.Rotation = 10;
            player.Step();
            player.Host.Draw();

            // The face is turned between frames, as a test does, or within one, as a game does; it stops in a frame
            // just after the window drew it turning, and a capture is taken before the window draws or after.
            bool turnsInFrame = false;
            disc.EveryFrame(() => disc.Rotation += turnsInFrame ? 9.1f : 0);
            (string Turns, bool WindowFirst)[] frames =
            [
                ("between", false), ("between", true), ("no", false), ("no", true), ("within", true), ("no", false),
                ("within", false), ("within", true), ("no", true), ("no", false),
            ];
            foreach ((string turns, bool windowFirst) in frames)
            {
                disc.Rotation += turns == "between" ? 13.7f : 0;
                turnsInFrame = turns == "within";
                player.Step();
                Assert.True(
                    player.IsCapturedAsDrawn(isCapturedFirst: !windowFirst), $"turns: {turns}, window first: {windowFirst}");
            }
        });

    [Theory]
    [InlineData(30, 1.2f, 1f)]
    [InlineData(-170, 0.9f, 0.5f)]
    [InlineData(5, 9, 0.8f)]
    public void Turned_and_tinted_art_looks_as_Skia_would_draw_it(float degrees, float scale, float alpha) =>
        Scenario.Engine(player =>
        {
            var tint = new Color(1, 0.5f, 0.25f, alpha);
            var sprite = new Sprite("Ramp", 100, 100, canvas =>
            {
                using var ramp = SKShader.CreateRadialGradient(
                    new(30, 40), 60, [SKColors.White, SKColors.Cyan, SKColors.Empty], SKShaderTileMode.Clamp);
                canvas.DrawCircle(50, 50, 48, new SKPaint { Shader = ramp, IsAntialias = true });
            });
            Scene.Add(new Canvas { new Image(Color.Grey).Stretched(),
                new Image(sprite).Tinted(tint).Scaled(scale).Rotated(degrees) });

            using var expected = new SKBitmap(720, 1280, Picture.ColorType, SKAlphaType.Premul);
            using var canvas = new SKCanvas(expected);
            canvas.Clear(Color.Grey);
            canvas.SaveLayer(new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate) });
            canvas.RotateDegrees(-degrees, 360, 640);
            sprite.Paint(canvas, Rect.FromCenter(new Vector2(360, 640), new Vector2(100 * scale)).ToSkia());
            canvas.Restore();

            // Only the rim of the circle, which the filter softens, may differ by more than rounding.
            int[] errors = [.. expected.Bytes.Zip(player.Host.Draw().Bitmap.Bytes, (a, b) => Math.Abs(a - b))];
            Assert.InRange(errors.Count(error => error > 6), 0, 900 * scale);
            Assert.InRange(errors.Max(), 0, 64);
        });

    [Fact]
    public void Loose_sprites_drawn_together_on_several_cores_look_as_drawn_one_after_another() =>
        Scenario.Engine(_ =>
        {
            // Each is too small to be shared out alone; together they cover the window a few times over.
            var random = new Random(3);
            using var bake = new Bake(Shapes.Circle, new Bake.Key(64, 64, Vector2.Zero, SKColors.White));
            using var oneByOne = new SKBitmap(720, 1280, Picture.ColorType, SKAlphaType.Premul);
            using var together = new SKBitmap(720, 1280, Picture.ColorType, SKAlphaType.Premul);
            var clip = new SKRectI(0, 0, 720, 1280);
            (Matrix3x2 Place, Color Tint)[] sparks = [.. Enumerable.Range(0, 60).Select(_ => (
                Matrix3x2.CreateScale(random.Range(3f, 8f)) * Matrix3x2.CreateRotation(random.Range(0f, 6f))
                    * Matrix3x2.CreateTranslation(random.Range(-100f, 800f), random.Range(-100f, 1400f)),
                new Color(random.NextSingle(), random.NextSingle(), 1, random.Range(0.3f, 1f))))];
            foreach ((Matrix3x2 place, Color tint) in sparks)
                Blitter.Draw(bake, place, tint, new Blitter.Target(oneByOne, clip, IsOpaque: true));
            foreach ((Matrix3x2 place, Color tint) in sparks)
                Blitter.Queue(bake, place, tint, new Blitter.Target(together, clip, IsOpaque: true));
            Blitter.Flush();
            Assert.True(oneByOne.Bytes.AsSpan().SequenceEqual(together.Bytes));
        });

    [Fact]
    public void A_drawing_that_fails_leaves_nothing_queued_for_the_next() => Scenario.Engine(_ =>
    {
        // The queue points into its targets, which may be freed before the next one is drawn. A bake whose spans
        // were lost fails as it is drawn.
        using var broken = new Bake(Shapes.Circle, new Bake.Key(64, 64, Vector2.Zero, SKColors.White));
        broken.FindRuns();
        typeof(Bake).GetField("runStarts", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(broken, new int[1]);
        using var bake = new Bake(Shapes.Circle, new Bake.Key(64, 64, Vector2.Zero, SKColors.White));
        var clip = new SKRectI(0, 0, 100, 100);
        using (var freed = new SKBitmap(100, 100, Picture.ColorType, SKAlphaType.Premul))
        {
            Blitter.Queue(broken, Matrix3x2.CreateTranslation(10, 10), Color.White, new Blitter.Target(freed, clip, true));
            Assert.Throws<IndexOutOfRangeException>(Blitter.Flush);
        }

        using var target = new SKBitmap(100, 100, Picture.ColorType, SKAlphaType.Premul);
        target.Erase(SKColors.Black);
        Blitter.Draw(bake, Matrix3x2.CreateTranslation(10, 10), Color.White, new Blitter.Target(target, clip, true));
        Assert.Equal(SKColors.White, target.GetPixel(42, 42));
    });

    /// <summary>Each way the blitter's shortcuts may be set, the first with none of them.</summary>
    static readonly (bool SkipsEmptyRuns, bool TakesShortcuts, bool UsesWideVectors)[] Shortcuts =
    [
        (false, false, false), (true, true, true), (true, true, false), (false, true, true), (false, true, false),
        (true, false, false),
    ];

    /// <summary>Sets the blitter's shortcuts while drawing, and all of them back after.</summary>
    static void DrawWith((bool SkipsEmptyRuns, bool TakesShortcuts, bool UsesWideVectors) shortcuts, Action draw)
    {
        bool usesWideVectors = Blitter.UsesWideVectors;
        (Blitter.SkipsEmptyRuns, Blitter.TakesShortcuts, Blitter.UsesWideVectors) = shortcuts;
        try
        {
            draw();
        }
        finally
        {
            (Blitter.SkipsEmptyRuns, Blitter.TakesShortcuts, Blitter.UsesWideVectors) = (true, true, usesWideVectors);
        }
    }

    /// <summary>
    /// Draws over noise, opaque and see-through, with each setting of the shortcuts, and checks that every one comes
    /// out as the plain path does, and that the drawing drew anything.
    /// </summary>
    static void AssertShortcutsDrawAsThePlainPath(int seed, Action<Blitter.Target> draw)
    {
        var clip = new SKRectI(0, 0, 301, 203);
        var noise = new byte[clip.Width * clip.Height * 4];
        new Random(seed).NextBytes(noise);

        byte[] Draw((bool, bool, bool) shortcuts, bool isOpaque)
        {
            using var target = new SKBitmap(clip.Width, clip.Height, Picture.ColorType, SKAlphaType.Premul);
            Marshal.Copy(noise, 0, target.GetPixels(), noise.Length);
            DrawWith(shortcuts, () => draw(new Blitter.Target(target, clip, isOpaque)));
            return target.Bytes;
        }

        foreach (bool isOpaque in (bool[])[true, false])
        {
            byte[] plain = Draw(Shortcuts[0], isOpaque);
            Assert.False(plain.AsSpan().SequenceEqual(noise));
            foreach ((bool, bool, bool) shortcuts in Shortcuts[1..])
                Assert.True(Draw(shortcuts, isOpaque).AsSpan().SequenceEqual(plain), $"{shortcuts}, {isOpaque}");
        }
    }

    [Fact]
    public void Passing_over_the_empty_spans_of_a_bake_draws_the_same_pixels_as_looking_at_each() => Scenario.Engine(_ =>
    {
        // A ring is mostly empty. It is drawn at sizes and places that split pairs of pixels, runs off the edges,
        // and over a target whose pixels are not all opaque, which shows any pixel drawn that should not be; and over
        // a see-through target, which keeps what is drawn as it is. Under a white tint, the middle of the stroke
        // hides what is behind it. Bars as wide as their bake, shrunk, leave the first pair of a span half off it.
        using var stroke = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 9, Color = SKColors.White };
        var ring = new Sprite("Ring", 100, 100, canvas => canvas.DrawCircle(50, 50, 40, stroke));
        using var fill = new SKPaint { Color = SKColors.White };
        var bars = new Sprite("Bars", 100, 100, canvas =>
        {
            canvas.DrawRect(0, 0, 12, 100, fill);
            canvas.DrawRect(45, 0, 10, 100, fill);
            canvas.DrawRect(88, 0, 12, 100, fill);
        });
        using var bake = new Bake(ring, new Bake.Key(64, 64, Vector2.Zero, SKColors.White));
        using var barsBake = new Bake(bars, new Bake.Key(64, 64, Vector2.Zero, SKColors.White));
        (float Scale, float X, float Y)[] places =
        [
            (1, 0, 0), (1, 17.5f, 3.25f), (3.3f, -40.2f, 17.6f), (0.8f, 251.5f, 150.1f), (5.7f, -3.4f, -100),
            (2.05f, 101.9f, 61.3f), (0.3f, 9.7f, 190.4f), (1.05f, 200.6f, 20.2f), (2.7f, 131.3f, 99.9f),
            (4.1f, 170.5f, 60.5f), (0.3f, 40, 100), (0.25f, 260.1f, 40),
        ];
        Color[] tints = [new(1, 0.5f, 0.2f, 0.9f), Color.White, new(0.3f, 1, 1, 0.4f)];
        AssertShortcutsDrawAsThePlainPath(seed: 7, onto =>
        {
            for (int k = 0; k < places.Length; k++)
            {
                (float scale, float x, float y) = places[k];
                Matrix3x2 place = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(x, y);
                Blitter.Queue(bake, place, tints[k % tints.Length], onto);
                Blitter.Queue(barsBake, place * Matrix3x2.CreateTranslation(2, 0.3f), tints[k % 2], onto);
            }

            Blitter.Flush();
        });

        Assert.True(bake.HasRuns && barsBake.HasRuns);
    });

    [Fact]
    public void Drawing_only_where_each_row_crosses_a_turned_bake_draws_the_same_pixels_as_the_whole_box() =>
        Scenario.Engine(_ =>
        {
            // The art fills its bake to the edges, so that a pixel left out at either end of a row shows. It is drawn
            // turned, scaled, flipped and run off the target's edges, over pixels that are not all opaque, which also
            // shows a pair of pixels split differently from a whole row's, and over a see-through target. Unturned at
            // whole places, a pixel falls exactly on the first tap of the bake, forwards and backwards; backwards, it
            // is the last of a row cut by the target's edge. Opaque art under a white tint is laid without a blend,
            // and must come out as blended.
            using var paint = new SKPaint();
            var tile = new Sprite("Tile", 100, 100, canvas =>
            {
                paint.Shader = SKShader.CreateLinearGradient(
                    new SKPoint(0, 0), new SKPoint(100, 70), [SKColors.Orange, SKColors.Teal], SKShaderTileMode.Clamp);
                canvas.DrawRect(0, 0, 100, 100, paint);
                paint.Shader = null;
                paint.Color = SKColors.White.WithAlpha(128);
                canvas.DrawCircle(30, 60, 25, paint);
            });
            using var bake = new Bake(tile, new Bake.Key(64, 64, Vector2.Zero, SKColors.White));
            (float Degrees, float ScaleX, float ScaleY, float X, float Y)[] drawings =
            [
                (0, 1, 1, 20.5f, 10.25f), (0, -1.7f, 1, 150, 40), (45, 1, 1, 150, 100), (90, 0.6f, 0.6f, 30.3f, 170),
                (180, 1.3f, -1, 280, 50), (17.3f, 2.4f, 2.4f, 150.6f, 101.2f), (-123, 0.45f, 0.8f, 70.1f, 60.7f),
                (45, 3.1f, 3.1f, 0, 0), (200.7f, 1.1f, 1.1f, 300, 200), (-90, 1, -1.2f, 10, 100),
                (17.3f, 0.3f, 0.3f, 250.9f, 12.4f), (-45, -0.9f, 2.2f, 230, 190.5f), (3, 4, 4, 150, -20),
                (0, 1, 1, 40, 140), (0, -1, 1, 20, 120), (0, 1, -1, 200, 150), (0, 1.05f, 1.05f, 100.3f, 80.6f),
                (0, 2.5f, 0.7f, 150.5f, 101.5f), (0, 0.55f, 1.9f, 263.7f, 30.1f), (0, 3.3f, 1.2f, 290.2f, 170.8f),
                (0, -2.2f, 1.4f, 60.6f, 20.9f),
            ];
            Color[] tints = [Color.White, new(1, 0.5f, 0.2f, 0.9f), new(0.3f, 1, 1, 0.4f)];
            AssertShortcutsDrawAsThePlainPath(seed: 11, onto =>
            {
                for (int k = 0; k < drawings.Length; k++)
                {
                    (float degrees, float scaleX, float scaleY, float x, float y) = drawings[k];
                    Matrix3x2 place = Matrix3x2.CreateTranslation(-32, -32) *
                        Matrix3x2.CreateScale(scaleX, scaleY) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180) *
                        Matrix3x2.CreateTranslation(x, y);
                    Blitter.Draw(bake, place, tints[k % tints.Length], onto);
                }
            });
        });

    [Fact]
    public void A_bake_laid_on_all_cores_at_any_opacity_is_the_picture_Skia_draws() => Scenario.Engine(_ =>
    {
        // See-through edges, a half-opaque middle and an opaque stripe, and art that covers all of its box, over noise,
        // at places that cut it on every side.
        var art = new Sprite("Patch", 100, 100, canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(40, 200, 90, 140) };
            canvas.DrawRoundRect(4, 4, 92, 92, 20, 20, paint);
            paint.Color = new SKColor(250, 30, 60);
            canvas.DrawRect(0, 40, 100, 9, paint);
        });
        var sky = new Sprite("Sky", 100, 100, canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(250, 200, 90) };
            canvas.Clear(new SKColor(20, 30, 90));
            canvas.DrawCircle(50, 50, 31.3f, paint);
        })
        { IsOpaque = true };
        // Opaque noise, as a window is, and premultiplied see-through noise, as a layer's picture is.
        var opaque = new byte[700 * 500 * 4];
        new Random(9).NextBytes(opaque);
        byte[] seeThrough = [.. opaque];
        for (int i = 3; i < opaque.Length; i += 4)
        {
            opaque[i] = 255;
            for (int c = 1; c <= 3; c++)
                seeThrough[i - c] = (byte)(seeThrough[i - c] * seeThrough[i] / 255);
        }

        (int X, int Y, SKRectI Clip)[] places =
        [
            (0, 0, new SKRectI(0, 0, 700, 500)), (97, 61, new SKRectI(13, 7, 650, 433)),
            (-60, 150, new SKRectI(0, 0, 700, 500)), (300, -41, new SKRectI(301, 0, 699, 497)),
        ];
        // Opaque, faded by a hair, half, almost gone and gone; each fade of a large bake is shared among the cores.
        byte[] alphas = [255, 254, 128, 1, 0];
        foreach (byte[] noise in new[] { opaque, seeThrough })
            foreach (Sprite sprite in new[] { art, sky })
                foreach ((int x, int y, SKRectI clip) in places)
                    foreach (byte alpha in alphas)
                    {
                        using var bake = new Bake(sprite, new Bake.Key(501, 333, Vector2.Zero, SKColors.White));
                        using var laid = new SKBitmap(700, 500, Picture.ColorType, SKAlphaType.Premul);
                        using var drawn = new SKBitmap(700, 500, Picture.ColorType, SKAlphaType.Premul);
                        Marshal.Copy(noise, 0, laid.GetPixels(), noise.Length);
                        Marshal.Copy(noise, 0, drawn.GetPixels(), noise.Length);
                        Blitter.Lay(bake, x, y, alpha, new Blitter.Target(laid, clip, noise == opaque));
                        Blitter.Flush();
                        using (var canvas = new SKCanvas(drawn))
                        using (var paint = new SKPaint { Color = SKColors.White.WithAlpha(alpha) })
                        {
                            canvas.ClipRect(clip);
                            canvas.DrawImage(bake.Image, x, y, SKSamplingOptions.Default, paint);
                        }

                        Assert.True(
                            laid.Bytes.AsSpan().SequenceEqual(drawn.Bytes), $"{sprite.Name} at {x}, {y}, alpha {alpha}");
                    }
    });

    [Fact]
    public void A_tinted_bake_is_the_art_modulated_as_Skia_modulates_it() => Scenario.Engine(_ =>
    {
        // Soft see-through edges and every level of a gradient, at sizes whose last pixels fall outside whole vectors.
        var art = new Sprite("Gradient", 40, 40, canvas =>
        {
            using var shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0), new SKPoint(40, 40), [SKColors.White, new SKColor(200, 90, 10, 128)],
                SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            canvas.DrawCircle(20, 20, 19.3f, paint);
        });
        SKColor[] tints = [SKColors.Black, new SKColor(1, 254, 128), new SKColor(16, 28, 59), new SKColor(255, 255, 0)];
        foreach ((int width, int height) in new[] { (37, 41), (256, 200), (3, 1) })
            foreach (SKColor tint in tints)
            {
                using var bake = new Bake(art, new Bake.Key(width, height, Vector2.Zero, tint));
                using var expected = new SKBitmap(width, height, Picture.ColorType, SKAlphaType.Premul);
                using (var canvas = new SKCanvas(expected))
                {
                    canvas.Clear(SKColors.Empty);
                    art.Paint(canvas, Vector2.Zero, width, height);
                    canvas.DrawColor(tint, SKBlendMode.Modulate);
                }

                using var tinted = SKBitmap.FromImage(bake.Image);
                Assert.True(tinted.Bytes.AsSpan().SequenceEqual(expected.Bytes), $"{width}x{height} in {tint}");
            }
    });

    [Fact]
    public void A_large_area_cleared_on_all_cores_is_the_one_Skia_clears() => Scenario.Engine(_ =>
    {
        // Areas past every edge, a thin one and one small enough for Skia, in the colours a window and a layer clear
        // to, an opaque one and a see-through one that Skia rounds itself.
        SKRectI[] areas =
        [
            new(-40, -10, 900, 700), new(13, 7, 611, 597), new(0, 299, 800, 300), new(100, 100, 300, 300),
            new(700, 0, 1000, 600),
        ];
        SKColor[] colors = [SKColors.Black, SKColors.Empty, new(30, 200, 90), new(30, 200, 90, 128)];
        var noise = new byte[800 * 600 * 4];
        new Random(13).NextBytes(noise);
        using SKBitmap filled = new(800, 600, Picture.ColorType, SKAlphaType.Premul),
            cleared = new(800, 600, Picture.ColorType, SKAlphaType.Premul);
        using SKCanvas fillCanvas = new(filled), clearCanvas = new(cleared);
        foreach (SKRectI area in areas)
        {
            foreach (SKColor color in colors)
            {
                Marshal.Copy(noise, 0, filled.GetPixels(), noise.Length);
                Marshal.Copy(noise, 0, cleared.GetPixels(), noise.Length);
                fillCanvas.Save();
                fillCanvas.ClipRect(area);
                Fill.Clear(fillCanvas, filled, area, color);
                fillCanvas.Restore();
                clearCanvas.Save();
                clearCanvas.ClipRect(area);
                clearCanvas.Clear(color);
                clearCanvas.Restore();
                Assert.True(filled.Bytes.AsSpan().SequenceEqual(cleared.Bytes), $"{area} in {color}");
            }
        }
    });

    [Fact]
    public void What_a_graphic_draws_after_its_loose_sprites_lies_above_them() => Scenario.Engine(player =>
    {
        Scene.Add(new Canvas { new SparkThenBox().Sized(200) });
        SKBitmap picture = player.Host.Draw().Bitmap;
        Assert.Equal((SKColors.White, SKColors.Red), (picture.GetPixel(360, 640), picture.GetPixel(360, 500)));
    });

    [Fact]
    public void Graphics_drawn_after_particles_left_to_draw_together_lie_above_them() => Scenario.Engine(player =>
    {
        Scene.Add(new Canvas { new Spark().Sized(200), new Spark().Sized(100), new Image(Color.White).Sized(40) });
        SKBitmap picture = player.Host.Draw().Bitmap;
        Assert.Equal((SKColors.White, SKColors.Red), (picture.GetPixel(360, 640), picture.GetPixel(360, 500)));
    });

    [Fact]
    public void Art_is_painted_once_while_it_rests_and_not_for_every_size_of_an_animation() => Scenario.Engine(player =>
    {
        int paintings = 0;
        var image = new Image(new Sprite("Counted", 100, 100, _ => paintings++));
        Scene.Add(new Canvas { image });
        for (int frame = 0; frame < 20; frame++)
        {
            image.At(frame, 0).Scaled(1 + frame / 100f);
            player.Step();
            player.Host.Draw();
        }

        Assert.Equal(1, paintings);
    });

    [Theory]
    [InlineData(1.12f, 0, 1)]
    [InlineData(0.9f, 0, 0.6f)]
    [InlineData(1, 23, 1)]
    [InlineData(1.05f, -140, 0.8f)]
    public void A_moving_layer_looks_as_its_parts_drawn_each_and_is_exact_again_at_rest(
        float scale, float degrees, float alpha) => Scenario.Engine(player =>
        {
            // The parts do not overlap, so that fading them as one looks as fading each.
            using var stroke = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = SKColors.White };
            var ring = new Sprite("Ring", 100, 100, canvas => canvas.DrawCircle(50, 50, 40, stroke));
            var window = new Node { DrawsAsLayer = true }.Sized(400).With(
                new Image(Shapes.RoundedRect(30)).Sized(380, 160).At(0, 100).Tinted(new Color(0.2f, 0.6f, 1)),
                new Image(ring).Sized(150).At(-100, -100).Rotated(10).Tinted(Red),
                new Image(Shapes.Circle).Sized(90).At(110, -110).Tinted(new Color(1, 0.8f, 0, 0.7f)));
            Scene.Add(new Canvas { new Image(new Color(0.3f, 0.3f, 0.35f)).Stretched(), window });
            using var direct = new Renderer(keepsBackdrop: false, formsLayers: false);
            player.Host.Draw();
            direct.Draw();

            for (int frame = 1; frame <= 3; frame++)
            {
                window.Scale = float.Lerp(1, scale, frame / 3f);
                window.Rotation = degrees * frame / 3;
                window.Alpha = float.Lerp(1, alpha, frame / 3f);
                player.Step();
                (int differing, double mean) = Compare(player.Host.Draw().Bitmap, direct.Draw().Bitmap);
                Assert.True(differing < 200 && mean < 16, $"frame {frame}: {differing} pixels, {mean:0.0} on average");
            }

            (window.Scale, window.Rotation, window.Alpha) = (1, 0, 1);
            player.Step();
            Assert.True(player.Host.Draw().Bitmap.Bytes.AsSpan().SequenceEqual(direct.Draw().Bitmap.Bytes));
        });

    [Theory]
    [InlineData("large and shrinking")]
    [InlineData("with a part that fills the window")]
    [InlineData("turning a part that clips")]
    public void A_moving_layer_shows_what_its_parts_would_where_one_picture_would_not(string kind) =>
        Scenario.Engine(player =>
        {
            // Art far larger than the window, shrunk; a see-through part that fills the window whatever its parent
            // does; and a part that clips to an upright box, turned.
            var clipper = new Node { ClipsChildren = true, DrawsAsLayer = true }.Sized(150).At(80, 0)
                .With(new Image(new Color(0, 1, 0)).Sized(300));
            Node[] parts = kind switch
            {
                "large and shrinking" => [new Image(Red).Sized(3000), new Image(new Color(0, 0, 1)).Sized(100)],
                "with a part that fills the window" =>
                    [new Image(new Color(0, 0, 1, 0.5f)).FillingScreen(), new Image(Red).Sized(100)],
                _ => [new Image(Red).Sized(100).At(-100, 0), clipper],
            };
            var window = new Node { DrawsAsLayer = true }.Sized(400).With(parts);
            Scene.Add(new Canvas { new Image(new Color(0.3f, 0.3f, 0.35f)).Stretched(), window });
            using var direct = new Renderer(keepsBackdrop: false, formsLayers: false);
            player.Host.Draw();
            direct.Draw();
            for (int frame = 1; frame <= 3; frame++)
            {
                window.Scale = 1 - frame * 0.2f;
                clipper.Rotation = frame * 10;
                player.Step();
                // A hard edge cut by a clip is one pixel softer from the picture: a rim, not a part, may differ.
                (int differing, _) = Compare(player.Host.Draw().Bitmap, direct.Draw().Bitmap);
                Assert.True(differing < 1000, $"frame {frame}: {differing} pixels");
            }
        });

    [Fact]
    public void A_moving_layer_paints_its_parts_once_and_again_where_they_change_and_directly_when_still() =>
        Scenario.Engine(player =>
        {
            Counted still = new Counted().Sized(100).At(-100, 0).Tinted(Red), changing = new Counted().Sized(100).At(100, 0);
            var window = new Node { DrawsAsLayer = true }.Sized(400).With(still, changing);
            Scene.Add(new Canvas { window });
            player.Host.Draw();
            for (int frame = 1; frame <= 10; frame++)
            {
                window.Scale = 1 + frame / 50f;
                if (frame == 5)
                    changing.Color = new Color(0, 1, 0);
                player.Step();
                player.Host.Draw();
            }

            // Once at rest, once into the layer, and the one that changed once more.
            Assert.Equal((2, 3), (still.Paintings, changing.Paintings));
            Assert.Equal(SKColors.Lime, player.Host.Draw().Bitmap.GetPixel(360 + 120, 640));

            // Held still, though scaled, the parts are drawn as they are, and as a picture without layers has them.
            player.Step();
            SKBitmap held = player.Host.Draw().Bitmap;
            Assert.Equal((3, 4), (still.Paintings, changing.Paintings));
            using var direct = new Renderer(keepsBackdrop: false, formsLayers: false);
            Assert.True(held.Bytes.AsSpan().SequenceEqual(direct.Draw().Bitmap.Bytes));
        });

    [Fact]
    public void A_layer_about_to_show_is_painted_unseen_so_that_its_first_frame_only_draws_it() =>
        Scenario.Engine(player =>
        {
            Counted left = new Counted().Sized(100).At(-100, 0).Tinted(Red), right = new Counted().Sized(100).At(100, 0);
            var window = new Node { DrawsAsLayer = true }.Sized(400).With(left, right);
            var popup = new Node("Popup") { Alpha = 0 }.With(window);
            Scene.Add(new Canvas { popup });
            player.DrawEveryFrame();
            player.Step();

            Task prepared = Preparation.PrepareAsync(popup);
            for (int frame = 0; frame < 10 && !prepared.IsCompleted; frame++)
                player.Step();
            Assert.True(prepared.IsCompleted);
            Assert.False(player.Host.Draw().HasChanged);

            // Once to make it ready, once into the layer's picture; the frame that bounces it in only draws that.
            Assert.Equal((2, 2), (left.Paintings, right.Paintings));
            (popup.Alpha, window.Scale) = (0.3f, 0.9f);
            player.RunFrame = player.Host.Step;
            player.Step();
            player.Host.Draw();
            Assert.Equal((2, 2), (left.Paintings, right.Paintings));

            // The picture painted unseen is the one painted whole as the window goes on bouncing in.
            using var whole = new Renderer(keepsBackdrop: false);
            whole.Draw();
            (popup.Alpha, window.Scale) = (0.6f, 0.95f);
            player.Step();
            byte[] shown = player.Host.Draw().Bitmap.Bytes;
            Assert.True(shown.AsSpan().SequenceEqual(PaintedWhole(whole).Bitmap.Bytes));
        });

    [Fact]
    public void A_layer_that_moves_again_after_a_rest_paints_again_only_the_parts_that_changed_meanwhile() =>
        Scenario.Engine(player =>
        {
            Counted still = new Counted().Sized(100).At(-100, 0).Tinted(Red), changing = new Counted().Sized(100).At(100, 0);
            var window = new Node { DrawsAsLayer = true }.Sized(400).With(still, changing);
            Scene.Add(new Canvas { window });
            byte[] Move(int frames, float from)
            {
                byte[] drawn = [];
                for (int frame = 1; frame <= frames; frame++)
                {
                    window.Scale = from + frame / 50f;
                    player.Step();
                    drawn = player.Host.Draw().Bitmap.Bytes;
                }

                return drawn;
            }

            player.Host.Draw();
            Move(5, 1);
            window.Scale = 1;
            player.Step();
            player.Host.Draw();
            changing.Color = new Color(0, 1, 0);
            player.Step();
            player.Host.Draw();
            (int Still, int Changing) rested = (still.Paintings, changing.Paintings);

            // As a popup's window that closes: the part that changed while it rested is painted into the layer again.
            Move(5, 1);
            Assert.Equal((rested.Still, rested.Changing + 1), (still.Paintings, changing.Paintings));
            using var whole = new Renderer(keepsBackdrop: false);
            whole.Draw();
            byte[] moved = Move(1, 1.1f);
            Assert.True(moved.AsSpan().SequenceEqual(PaintedWhole(whole).Bitmap.Bytes));
        });

    [Fact]
    public void A_layer_kept_through_rests_is_the_picture_painted_whole_in_every_frame() => Scenario.Engine(player =>
    {
        var random = new Random(3);
        var window = new Node { DrawsAsLayer = true }.Sized(500);
        window.Add(new Image(Shapes.RoundedRect(30)).Sized(500, 700).Tinted(new Color(0.9f, 0.8f, 0.6f)));
        for (int i = 0; i < 8; i++)
        {
            window.Add(new Image(Shapes.RoundedRect(20)).Sized(random.Range(60f, 160f))
                .Tinted(new Color(random.NextSingle(), i / 8f, 1, 0.8f))
                .At(random.Range(-150f, 150f), random.Range(-250f, 250f)));
        }

        Scene.Add(new Canvas { new Image(new Color(0.3f, 0.3f, 0.35f)).Stretched(), window });
        using var whole = new Renderer(keepsBackdrop: false);
        for (int frame = 0; frame < 160; frame++)
        {
            // Spells of moving, in which the window's scale and opacity change in every frame, and of rest; its parts
            // change now and then in both, within its ground so that its picture keeps its size.
            bool moves = frame % 20 < 8;
            window.Scale = moves ? 0.9f + frame % 20 / 40f : 1;
            window.Alpha = moves ? 0.5f + frame % 20 / 20f : 1;
            if (random.Next(3) == 0)
            {
                Node part = window.Children[1 + random.Next(window.Children.Count - 1)];
                Action[] changes =
                [
                    () => part.At(random.Range(-150f, 150f), random.Range(-250f, 250f)),
                    () => part.Active = !part.Active,
                    () => part.SiblingIndex = 1 + random.Next(window.Children.Count - 1),
                    () => part.Alpha = random.NextSingle(),
                    () => ((Image)part).Color = ((Image)part).Color.WithAlpha(random.NextSingle()),
                ];
                changes[random.Next(changes.Length)]();
            }

            player.Step();
            byte[] kept = player.Host.Draw().Bitmap.Bytes;
            Assert.True(kept.AsSpan().SequenceEqual(PaintedWhole(whole).Bitmap.Bytes), $"frame {frame}");
        }
    });

    [Fact]
    public void A_round_layer_that_turns_changes_the_pixels_of_its_circle_and_not_of_its_box_turned() =>
        Scenario.Engine(player =>
        {
            var disc = new Node { DrawsAsLayer = true }.Sized(400)
                .With(new Image(Shapes.Circle).Sized(400).Tinted(Red));
            Scene.Add(new Canvas { new Image(Color.Grey).Stretched(), disc });
            player.Host.Draw();
            for (int frame = 1; frame <= 9; frame++)
            {
                disc.Rotation = frame * 5;
                player.Step();
                SKRectI changed = player.Host.Draw().Changed;
                Assert.True(changed.Width <= 420 && changed.Height <= 420, $"frame {frame}: {changed}");
            }
        });

    [Fact]
    public void A_round_layer_that_turns_over_a_scene_is_the_picture_painted_whole_in_every_frame() =>
        Scenario.Engine(player =>
        {
            // A wheel's face with prizes on it turns, and now and then swells, over a ground and under a rim, as in a
            // popup's window; its prizes change, or one moves out to its edge, so that its circle grows.
            var random = new Random(17);
            var disc = new Node { DrawsAsLayer = true }.Sized(500);
            disc.Add(new Image(Shapes.Circle).Sized(460).Tinted(new Color(0.9f, 0.5f, 0.2f)));
            for (int i = 0; i < 6; i++)
            {
                disc.Add(new Image(Shapes.RoundedRect(10)).Sized(60, 90).Rotated(60 * i)
                    .Tinted(new Color(0.2f, i / 6f, 1, 0.9f)).At(150 * MathF.Sin(i), 150 * MathF.Cos(i)));
            }

            Scene.Add(new Canvas
            {
                new Image(new Color(0.3f, 0.3f, 0.35f)).Stretched(),
                new Image(Shapes.RoundedRect(40)).Sized(560, 800).Tinted(new Color(0.95f, 0.9f, 0.8f)),
                disc,
                new Image(Shapes.Ring(12)).Sized(480).Tinted(Red),
            });
            using var whole = new Renderer(keepsBackdrop: false);
            for (int frame = 0; frame < 120; frame++)
            {
                disc.Rotation = frame * 7.3f + random.NextSingle();
                disc.Scale = frame % 30 < 5 ? 1 + frame % 30 / 20f : 1;
                Node prize = disc.Children[1 + random.Next(disc.Children.Count - 1)];
                switch (random.Next(8))
                {
                    case 0:
                        ((Image)prize).Color = ((Image)prize).Color.WithAlpha(random.NextSingle());
                        break;
                    case 1:
                        prize.At(random.Range(-200f, 200f), random.Range(-200f, 200f));
                        break;
                }

                player.Step();
                byte[] kept = player.Host.Draw().Bitmap.Bytes;
                Assert.True(kept.AsSpan().SequenceEqual(PaintedWhole(whole).Bitmap.Bytes), $"frame {frame}");
            }
        });

    [Fact]
    public void A_fading_layer_shows_nothing_of_what_its_parts_cover() => Scenario.Engine(player =>
    {
        var window = new Node { DrawsAsLayer = true }.Sized(300)
            .With(new Image(new Color(0, 0, 1)).Sized(300), new Image(Red).Sized(300));
        Scene.Add(new Canvas { window });
        player.Host.Draw();
        window.Alpha = 0.5f;
        player.Step();
        SKColor middle = player.Host.Draw().Bitmap.GetPixel(360, 640);
        Assert.True(middle is { Red: >= 126 and <= 129, Green: 0, Blue: 0 }, middle.ToString());
    });

    /// <summary>
    /// Leaves an image of a canvas as it is, or moves, hides, shows, reorders (over the first child), fades or tints it.
    /// </summary>
    /// <summary>
    /// Plays frames, each after a change and with the camera shaken a little in some, and holds each picture to the
    /// one painted whole. The camera is put back after.
    /// </summary>
    static void AsPaintedWholeInEveryFrame(
        Player player, Random random, int frames, Func<int, bool> shakes, Action<int> change)
    {
        using var whole = new Renderer(keepsBackdrop: false);
        Vector3 rest = Camera.Main.LocalPosition;
        try
        {
            for (int frame = 0; frame < frames; frame++)
            {
                change(frame);
                Camera.Main.LocalPosition = shakes(frame)
                    ? rest + new Vector3(random.Range(-0.1f, 0.1f), random.Range(-0.1f, 0.1f), 0)
                    : rest;
                player.Step();
                byte[] patched = player.Host.Draw().Bitmap.Bytes;
                Assert.True(patched.AsSpan().SequenceEqual(PaintedWhole(whole).Bitmap.Bytes), $"frame {frame}");
            }
        }
        finally
        {
            Camera.Main.LocalPosition = rest;
        }
    }

    /// <summary>
    /// The picture painted whole, by a renderer that has drawn each frame as the window's has: what was drawn rough
    /// there, as art whose size has just changed, is drawn rough here too.
    /// </summary>
    static Picture PaintedWhole(Renderer renderer)
    {
        renderer.Invalidate();
        return renderer.Draw();
    }

    /// <summary>A grey ground under overlapping see-through cards of random sizes, tints and places.</summary>
    static Canvas RandomScene(Random random, int count, float largest)
    {
        Canvas canvas = Scene.Add(new Canvas());
        canvas.Add(new Image(Color.Grey).Stretched());
        for (int i = 0; i < count; i++)
        {
            canvas.Add(new Image(Shapes.RoundedRect(20)).Sized(random.Range(100f, largest))
                .Tinted(new Color(random.NextSingle(), (float)i / count, 1, 0.8f))
                .At(random.Range(-300f, 300f), random.Range(-500f, 500f)));
        }

        return canvas;
    }

    static void ChangeAtRandom(Random random, Node node, int siblings)
    {
        Action[] changes =
        [
            () => { },
            () => node.At(random.Range(-300f, 300f), random.Range(-500f, 500f)),
            () => node.Active = !node.Active,
            () => node.SiblingIndex = 1 + random.Next(siblings - 1),
            () => node.Alpha = random.NextSingle(),
            () => ((Image)node).Color = ((Image)node).Color.WithAlpha(random.NextSingle()),
        ];
        changes[random.Next(changes.Length)]();
    }

    /// <summary>How many pixels differ by more than a fifth in some channel, and how much those that differ do on average.</summary>
    static (int Differing, double Mean) Compare(SKBitmap a, SKBitmap b)
    {
        ReadOnlySpan<byte> x = a.GetPixelSpan(), y = b.GetPixelSpan();
        long total = 0;
        int differing = 0, pixels = 0;
        for (int i = 0; i < x.Length; i += 4)
        {
            int most = 0;
            for (int c = 0; c < 3; c++)
                most = Math.Max(most, Math.Abs(x[i + c] - y[i + c]));
            if (most == 0)
                continue;
            pixels++;
            total += most;
            differing += most > 48 ? 1 : 0;
        }

        return (differing, pixels == 0 ? 0 : (double)total / pixels);
    }

    [Fact]
    public void Art_drawn_again_in_part_the_frame_after_it_was_baked_is_not_painted_again_whole() =>
        Scenario.Engine(player =>
        {
            // Something moves over a window's ground that has just come: the exact pixels of the ground are drawn
            // where it moves, and the ground is not taken to be drawn rough and painted whole again.
            var ground = new Image(Shapes.RoundedRect(30)).Sized(500, 700).Tinted(new Color(0.9f, 0.8f, 0.6f));
            var mover = new Image(Red).Sized(40);
            Scene.Add(new Canvas { ground, mover });
            player.Host.Draw();
            for (int frame = 1; frame <= 3; frame++)
            {
                mover.At(frame * 10, 0);
                player.Step();
                SKRectI changed = player.Host.Draw().Changed;
                Assert.True(changed.Width < 100 && changed.Height < 100, $"frame {frame}: {changed}");
            }
        });

    [Fact]
    public void Art_that_swings_in_size_is_not_painted_again_where_it_turns() => Scenario.Engine(player =>
    {
        // A pulse holds its size for two frames where it turns; a wide graphic is drawn once for each part it lies in.
        int paintings = 0;
        var image = new Image(new Sprite("Counted", 100, 100, _ => paintings++));
        Scene.Add(new Canvas { image, new Image(Red).Sized(10).At(-300, 0), new Image(Red).Sized(10).At(300, 500) });
        float[] scales = [1, 1.05f, 1.1f, 1.15f, 1.15f, 1.1f, 1.05f, 1, 1, 1.05f, 1.1f, 1.15f, 1.15f, 1.1f];
        for (int frame = 0; frame < scales.Length; frame++)
        {
            image.Scaled(scales[frame]);
            ((Image)Scene.RootList[^1].Children[1 + frame % 2]).Color = new Color(1, frame / 20f, 0);
            player.Step();
            player.Host.Draw();
        }

        Assert.Equal(1, paintings);
    });

    /// <summary>A large red spark, as a particle is drawn, and then a white box over its middle.</summary>
    sealed class SparkThenBox : Graphic
    {
        protected internal override int Fingerprint => 0;

        protected internal override void Draw(DrawContext context)
        {
            context.DrawLooseSprite(Shapes.Circle, context.Rect, Matrix3x2.CreateScale(2), Red);
            context.FillRect(Rect.FromCenter(Vector2.Zero, new Vector2(40)), Color.White);
        }
    }

    /// <summary>A large red spark, as a particle is drawn, and nothing else.</summary>
    sealed class Spark : Graphic
    {
        protected internal override int Fingerprint => 0;

        protected internal override void Draw(DrawContext context) =>
            context.DrawLooseSprite(Shapes.Circle, context.Rect, Matrix3x2.CreateScale(2), Red);
    }

    sealed class Counted : Graphic
    {
        public int Paintings { get; set; }

        protected internal override int Fingerprint => 0;

        protected internal override Rect? DrawBounds(Rect rect) => rect;

        protected internal override void Draw(DrawContext context)
        {
            Paintings++;
            context.FillRect(context.Rect, Color);
        }
    }
}
