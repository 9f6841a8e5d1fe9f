/*
 * Checks how a label turns text into lines, styles, sizes, links and pixels, and that the packaged
 * fonts can draw what it is given. Each test runs its body inside Scenario.Engine, and most read
 * the result from the label's layout, where lines are ranges over one list of glyphs. LinesOf
 * turns that layout back into text with a bar between lines, so line breaks can be compared as
 * strings. Only the test of drawn capitals looks at a rendered picture.
 */
using System.Globalization;
using System.IO;
using System.Linq;
using SkiaSharp;

namespace Lumivale.Tests;

public class LabelTests
{
    /// <summary>
    /// A row gives a text, a sample whose width becomes the limit, and the expected lines. In the
    /// row with 0000.00 seven characters fit, yet the line ends after the point, because a break
    /// there is better than one between digits. The no-break space holds 1 and 000 together, and
    /// the ideographic full stop may not begin a line, so it takes the character before it along.
    /// </summary>
    [Fact]
    public void Lines_break_between_words_alike_at_any_font_size() => Scenario.Engine(_ =>
    {
        (string Text, string Widest, string Lines)[] cases =
        [
            ("one two three", "one two", "one two |three"),
            ("a\n\nb\n", "wide enough", "a\n|\n|b\n|"),
            ("0000000", "000", "000|000|0"),
            ("0000.0000/0000", "0000.00", "0000.|0000/|0000"),
            ("x 1\u00a0000", "x 1\u00a000", "x |1\u00a0000"),
            ("sign-in", "sign-i", "sign-|in"),
            ("年月日。年", "年月日", "年月|日。年"),
        ];
        foreach ((string text, string widest, string lines) in cases)
        {
            foreach (float fontSize in (float[])[0.4f, 40])
            {
                // Measuring the sample in the same font size keeps the limit free of pixel numbers
                // and puts it exactly on the edge of what fits.
                Label label = new Label(text, fontSize).Sized(new Label(widest, fontSize).Rect.Width, 0);
                Assert.Equal(lines, LinesOf(label));
                // A line is 1.25 times the font size high, so three lines at size 40 take 150.
                Assert.Equal(label.LineCount * 1.25f, label.Rect.Height / fontSize, 0.001f);
            }
        }
    });

    [Fact]
    public void Tags_style_their_text_and_anything_else_is_shown_as_written() => Scenario.Engine(_ =>
    {
        // A closing colour tag returns to the colour around it, so d is red again after the blue
        // c. Size 80 on a label of size 40 gives the scale 2, and tags left open last to the end.
        var label = new Label("<color=red>a<size=50%>b<color=#00f>c</color>d</color>e</size><size=80><b>f", 40);
        Color red = Color.Hex("#f00");
        Assert.Equal(
            [(red, 1), (red, 0.5f), (Color.Hex("#00f"), 0.5f), (red, 0.5f), (null, 0.5f), (null, 2)],
            label.Layout.Glyphs.Select(glyph => (glyph.Style.Color, glyph.Style.Scale)));
        Assert.True(label.Layout.Glyphs[^1].Style.IsBold);

        // Unknown tags, bad values and a lone bracket all have to come through unchanged.
        const string literal = "1 < 2 > List<int> <size=x> <color=nope> <sprite=-1> <";
        Assert.Equal(literal, LinesOf(new Label(literal)));
        Assert.Equal("<b>", LinesOf(new Label("<b>") { ReadsMarkup = false }));
    });

    [Fact]
    public void Shrinking_picks_nearly_the_largest_size_that_fits() => Scenario.Engine(_ =>
    {
        // The text has to shrink onto one line and still fill at least 194 of the 200 units, so a
        // size that is much too small fails as well.
        Label oneLine = new Label("A long caption", 60) { ShrinkToFit = true }.Sized(200, 0);
        Assert.Equal(1, oneLine.LineCount);
        Assert.InRange(oneLine.TextSize.X, 194, 200);

        // With a height of 100 there is room for two lines, so the text may wrap and need not
        // shrink to one.
        Label boxed = new Label("Congratulations to you", 60) { ShrinkToFit = true }.Sized(200, 100);
        Assert.Equal("Congratulations |to you", LinesOf(boxed));

        // The size is worked out anew from 60 for each text, so a short text does not keep the
        // smaller size of the long one.
        boxed.Text = "OK";
        Assert.Equal(new Label("OK", 60).TextSize, boxed.TextSize);

        // A label without a width of its own is as wide as its text, up to its limit.
        var capped = new Label("OK", 60) { MaxWidth = 200 };
        Assert.Equal(new Label("OK", 60).Rect.Size, capped.Rect.Size);
        capped.Text = "A long caption";
        Assert.Equal(1, capped.LineCount);
        Assert.InRange(capped.Rect.Width, 194, 200);
        Assert.Equal(oneLine.TextSize, capped.TextSize);
    });

    [Fact]
    public void A_link_is_found_on_its_own_letters_only() => Scenario.Engine(_ =>
    {
        // Position and scale differ from the defaults, so a lookup that skipped the conversion
        // from world to label space would miss.
        var label = new Label("0000\n0<link=\"terms\">0</link>", 100) { Align = TextAlign.Right };
        Scene.Add(new Canvas { label.At(50, 200).Scaled(0.5f) });

        Assert.Equal("terms", label.LinkAt(label.ToWorld(new Vector2(90, -60))));
        Assert.Equal("terms", label.LinkAt(label.PositionOfLink("terms")!.Value));
        // The same line one digit to the left, which is outside the link.
        Assert.Null(label.LinkAt(label.ToWorld(new Vector2(30, -60))));
        // The same column one line higher, since y grows upwards.
        Assert.Null(label.LinkAt(label.ToWorld(new Vector2(90, 60))));
    });

    [Fact]
    public void Capitals_are_drawn_centred_and_a_changing_text_keeps_no_old_pixels() => Scenario.Engine(player =>
    {
        // Two hundred different texts are drawn before the measured one, so pixels or bakes left
        // over from them would show in the checks below.
        var label = new Label("", 1);
        Scene.Add(label);
        for (int i = 0; i < 200; i++)
        {
            label.Text = $"{i:000}";
            player.Step();
            player.Host.Draw();
        }

        // An H has a flat top and bottom, so its rows of ink give the height of a capital
        // directly.
        label.Text = "H";
        player.Step();
        SKBitmap picture = player.Host.Draw().Bitmap;
        int[] inkRows = [.. Enumerable.Range(540, 200).Where(y => Enumerable.Range(260, 200).Any(x => IsInk(x, y)))];
        // The last row is included in the ink, hence the added one: rows 600 to 679 have their
        // centre at 640.
        Assert.Equal(640, (inkRows[0] + inkRows[^1] + 1) / 2f, 1.1f);
        Assert.Equal(128 * TextLayout.CapHeight, inkRows.Length, 3f);
        Assert.Single(label.Sprite!.Bakes);

        bool IsInk(int x, int y) => picture.GetPixel(x, y).Red > 128;
    });

    [Fact]
    public void The_fonts_cover_every_packaged_text() => Scenario.Engine(_ =>
    {
        Assert.True(Fonts.CanDraw("Latin é, кириллица, 12월 12月\u200f\u202f\n"));
        // A letter outside the fonts has to be refused, or the check of the files below would
        // prove nothing.
        Assert.False(Fonts.CanDraw("ก"));

        string[] files = Directory.GetFiles(Application.Outside.AssetFolder, "*", SearchOption.AllDirectories);
        foreach (string file in files.Where(file => Path.GetExtension(file) is ".json" or ".csv" or ".txt"))
            Assert.True(Fonts.CanDraw(File.ReadAllText(file)), $"{file} needs glyphs: run tools/fonts/subset.sh.");
    });

    [Fact]
    public void Numbers_of_every_culture_draw_with_the_packaged_fonts() => Scenario.Engine(_ =>
    {
        // Failures are collected so that one run names every culture and number that lacks a
        // glyph.
        var missing = new List<string>();
        foreach (CultureInfo culture in CultureInfo.GetCultures(CultureTypes.AllCultures))
        {
            string[] numbers =
            [
                string.Format(culture, "{0:n0}", 1234567), string.Format(culture, "{0:n0}", -1234),
                string.Format(culture, "{0:N2}", 1234.5), string.Format(culture, "{0:P0}", 0.5),
            ];
            foreach (string number in numbers)
            {
                if (!Fonts.CanDraw(number) || !Enum.GetValues<FontWeight>().All(weight => IsDrawn(number, weight)))
                    missing.Add($"{culture.Name}: {number}");
            }
        }

        Assert.True(missing.Count == 0, string.Join("; ", missing));

        // Digits of other scripts are drawn as ours; a letter that no font has still shows as missing.
        Assert.Equal(GlyphsOf("1,234.5%"), GlyphsOf("\u06f1\u066c\u0662\u0663\u0664\u066b\u0665\u066a"));
        Assert.False(Fonts.CanDraw("\u0e01"));

        static ushort[] GlyphsOf(string text) => [.. new Label(text, 40).Layout.Glyphs.Select(glyph => glyph.Id)];

        // Glyph 0 is the one a font shows for a missing character. Glyphs without a face are
        // passed over.
        static bool IsDrawn(string text, FontWeight weight) =>
            !new Label(text, 40) { Weight = weight }.Layout.Glyphs.Any(glyph => glyph is { Face: not null, Id: 0 });
    });

    /// <summary>
    /// A line break belongs to the line it ends, so text that ends with one yields an empty last
    /// line after the final bar.
    /// </summary>
    static string LinesOf(Label label) => string.Join('|', label.Layout.Lines.Select(line =>
        string.Concat(label.Layout.Glyphs[line.Start..line.End].Select(glyph => glyph.Rune))));
}
