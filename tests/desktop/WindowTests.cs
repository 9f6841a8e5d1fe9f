/*
 * Checks the desktop player's edges with the system: reading arguments and locale, choosing the
 * window's first size, pacing frames, passing on mouse events and copying the picture to the
 * screen. The tests of arguments, locale, size, pacing and copying call the code directly with
 * made-up values. The mouse tests need a running player: they build SDL events, pass them through
 * InputEvents.Forward into the host's input, and step the player before they look at the outcome.
 */
using System.Globalization;
using Lumivale.Desktop;
using SDL;
using SkiaSharp;

namespace Lumivale.Tests;

public class WindowTests
{
    /// <summary>
    /// Letter case is evened out on the way in: "de" comes back as "DE" and "KO" as "ko".
    /// </summary>
    [Fact]
    public void Options_are_taken_and_a_bare_argument_is_the_link() => Assert.Equal(
        new CommandLine { DataFolder = "x", IsOffline = true, Country = "DE", Language = "ko", LaunchUrl = "a://b" },
        CommandLine.Parse("--data-dir x --offline a://b --country de --language KO".Split(' ')));

    [Fact]
    public void Settings_are_told_apart_from_a_link_with_a_query()
    {
        // The link holds an equals sign too, so that sign alone must not make an argument a
        // setting.
        var line = CommandLine.Parse(["Levels=1-3", "a://b?c=d", "PlayCount=2"]);
        Assert.Equal(["Levels=1-3", "PlayCount=2"], line.Settings);
        Assert.Equal("a://b?c=d", line.LaunchUrl);
    }

    /// <summary>
    /// In order: a value missing, an option standing where a value belongs, a country that is no
    /// two-letter code, an unknown option, and a second link.
    /// </summary>
    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--data-dir --offline")]
    [InlineData("--country Germany")]
    [InlineData("-x")]
    [InlineData("a://b c://d")]
    public void Senseless_arguments_are_refused(string arguments) =>
        Assert.Throws<StartupException>(() => CommandLine.Parse(arguments.Split(' ')));

    /// <summary>
    /// A culture without a region, as "de", falls back to US; the script in "zh-Hans-CN" is
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData("", "US", "en")]
    [InlineData("de", "US", "de")]
    [InlineData("zh-Hans-CN", "CN", "zh")]
    public void The_device_speaks_the_language_of_its_user(string culture, string country, string language)
    {
        DeviceInfo device = DeviceLocale.Describe(new CommandLine(), CultureInfo.GetCultureInfo(culture));
        Assert.Equal((country, language), (device.Country, device.Language));
    }

    /// <summary>
    /// The size is 540×960 times the scale where that fits. Otherwise the tighter side takes nine
    /// tenths of the screen: 720 gives a height of 648 and a width of 364, and 450 gives 405 by
    /// 720.
    /// </summary>
    [Theory]
    [InlineData(2560, 1440, 1, 540, 960)]
    [InlineData(3840, 2400, 2, 1080, 1920)]
    [InlineData(1366, 720, 1, 364, 648)]
    [InlineData(450, 2000, 1, 405, 720)]
    public void The_first_size_is_portrait_and_fits_the_screen(int x, int y, float scale, int width, int height) =>
        Assert.Equal(new SKSizeI(width, height), Window.FitInto(new SKSizeI(x, y), scale));

    [Fact]
    public void Frames_keep_their_rate_through_oversleeping_and_do_not_hurry_after_a_stall()
    {
        // Frames are due on a grid of 0.1 s from the first call. At 1.15 the frame due at 1.1 is
        // late, yet the next stays due at 1.2; at 5 the grid starts afresh, so 5.1 follows.
        var pacer = new FramePacer();
        Assert.Equal(0, pacer.SecondsToNextFrame(1, frameRate: 10));
        Assert.Equal(0.08, pacer.SecondsToNextFrame(1.02, 10), precision: 6);
        Assert.Equal(0.05, pacer.SecondsToNextFrame(1.15, 10), precision: 6);
        Assert.Equal(0, pacer.SecondsToNextFrame(5, 10));
        Assert.Equal(0.09, pacer.SecondsToNextFrame(5.01, 10), precision: 6);
    }

    [Fact]
    public void A_click_on_a_double_density_display_reaches_the_pixel_under_it() => Scenario.Engine(player =>
    {
        var click = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN };
        (click.button.button, click.button.down, click.button.x, click.button.y) = (1, true, 50, 40);
        InputEvents.Forward(click, player.Host.Input, pixelDensity: 2);
        player.Step();

        Assert.True(Input.IsPointerHeld);
        // The event's y runs down from the top and the pointer's runs up from the bottom, so 40 at
        // density 2 becomes Height - 80.
        Assert.Equal(new Vector2(100, Screen.Height - 80), Input.PointerScreen);
    });

    // The system hands in a button let go beyond the window's edge, with the pointer's place there.
    [Theory]
    [InlineData(-120, 300)]
    [InlineData(5000, 300)]
    [InlineData(200, -90)]
    [InlineData(200, 5000)]
    public void A_block_let_go_beyond_the_window_lands_and_the_line_timer_runs_on(float x, float y) =>
        Scenario.Run(player =>
        {
            player.StartGame("3 . 5");
            player.Hold((0, 0), (0, 1));
            player.MoveTo(Player.CellCenter((0, 1)) + new Vector2(Board.PieceSize / 2, 0));
            Forward(player, SDL_EventType.SDL_EVENT_MOUSE_MOTION, x, y);
            // A step between the two events lets the drag be seen outside the window before the
            // button goes up.
            player.Step();
            Forward(player, SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, x, y);
            player.Step();

            Assert.DoesNotContain(player.Game.blocks, block => block.IsDragged);
            player.WaitUntil(() => player.Game.IsSettled);
            float left = player.Game.timer.timer;
            player.Wait(1);
            Assert.True(player.Game.timer.timer < left);
        });

    /// <summary>
    /// Motion and button data overlap in SDL's event union, so only the part that fits the type is
    /// filled. Any type but motion is sent as a release.
    /// </summary>
    static void Forward(Player player, SDL_EventType type, float x, float y)
    {
        var e = new SDL_Event { type = (uint)type };
        if (type == SDL_EventType.SDL_EVENT_MOUSE_MOTION)
            (e.motion.x, e.motion.y) = (x, y);
        else
            (e.button.button, e.button.down, e.button.x, e.button.y) = (1, false, x, y);
        InputEvents.Forward(e, player.Host.Input, pixelDensity: 1);
    }

    [Fact]
    public void Copying_the_bottom_right_corner_writes_nothing_past_the_last_row()
    {
        // The picture is the top of a taller bitmap, so that a read past its end finds red rather than a crash.
        using var tall = new SKBitmap(8, 5, Picture.ColorType, SKAlphaType.Premul);
        using var picture = new SKBitmap();
        using var screen = new SKBitmap(tall.Info);
        tall.Erase(SKColors.Red);
        tall.ExtractSubset(picture, new SKRectI(0, 0, 8, 4));
        screen.Erase(SKColors.Blue);

        Assert.True(Window.Copy(
            picture, new SKRectI(5, 2, 8, 4), screen.GetPixels(), screen.RowBytes, SDL3.SDL_PIXELFORMAT_BGRX32));

        Assert.Equal((SKColors.Red, SKColors.Red), (screen.GetPixel(5, 2), screen.GetPixel(7, 3)));
        // Index 32 is the first pixel of the fifth row, just after (7, 3), where a copy running
        // too far would land.
        Assert.All(screen.Pixels[(8 * 4)..], pixel => Assert.Equal(SKColors.Blue, pixel));
    }
}
