/*
 * Tests the texture tools, layer changes across a node tree, the WhiteBoardComponent lookup and
 * the events of screens and popups. Texture coordinates count from the bottom left, while Skia
 * draws from the top left, so the same pixel has a different y in the two. The tests that need a
 * scene or events run inside Scenario.Engine; the pixel tests need no engine.
 */
using CorlaModule.Core;
using CorlaModule.SceneBase;
using CorlaModule.Utility;
using SkiaSharp;

namespace Lumivale.Tests;

public class SceneUtilityTests
{
    static readonly Color32 Red = new(255, 0, 0, 255), Blue = new(0, 0, 255, 255);

    [Fact]
    public void Textures_fill_a_grid_from_the_top_left_and_an_overflow_changes_nothing()
    {
        Texture2D target = QVTool.CreateDummyTexture(100, 100, Color.White);
        Texture2D red = QVTool.CreateDummyTexture(2, 2, new Color(1, 0, 0));
        Texture2D blue = QVTool.CreateDummyTexture(64, 64, new Color(0, 0, 1));

        // Three columns and two rows make cells of 33 by 50, and each picture is scaled to its
        // cell. Red fills x 0 to 32 and y 50 to 99, and the fourth picture starts the lower row.
        target.MergeTexture2D([red, blue, blue, blue], 3, 2);
        // Two pictures do not fit one cell. The call has to throw before it touches the target, as
        // the pixels checked next are still those of the first merge.
        Assert.ThrowsAny<Exception>(() => target.MergeTexture2D([red, red], 1, 1));

        // The last two are transparent: one lies in an empty cell, the other in column 99, left
        // over because 3 times 33 is 99. The white background does not show through.
        Assert.Equal(
            [Red, Blue, Blue, default, default],
            [target[32, 50], target[33, 99], target[32, 49], target[33, 49], target[99, 99]]);

        using var shown = new SKBitmap(100, 100);
        using var canvas = new SKCanvas(shown);
        target.Sprite!.Paint(canvas, SKRect.Create(100, 100));
        // Painting turns the rows over, so the red top cell appears at y 10 and the blue one at y
        // 90.
        Assert.Equal((SKColors.Red, SKColors.Blue), (shown.GetPixel(10, 10), shown.GetPixel(10, 90)));
    }

    [Fact]
    public void Trimming_keeps_the_box_of_the_visible_pixels()
    {
        var texture = new Texture2D(10, 10);
        (texture[5, 6], texture[3, 7]) = (Red, Blue);

        texture.Trim();

        Assert.Equal((3, 2), (texture.Width, texture.Height));
        // The box spans x 3 to 5 and y 6 to 7. The pixels run row by row from the bottom, so red
        // ends the first row and blue begins the second.
        Assert.Equal([default, default, Red, Blue, default, default], texture.Pixels.ToArray());
    }

    [Fact]
    public void Colours_pack_with_alpha_first()
    {
        // From the top byte down: 80 is alpha 128, FF is red 255, 00 is green and 10 is blue 16.
        Assert.Equal(new Color32(255, 0, 16, 128), QVTool.UIntToColor(0x80FF0010));
        Assert.Equal(0x80FF0010, QVTool.ColorToUInt(new Color32(255, 0, 16, 128)));
    }

    [Fact]
    public void A_layer_change_reaches_nodes_that_had_a_layer_of_their_own() => Scenario.Engine(_ =>
    {
        Node leaf = new Node("C").Sorted(SortingLayers.Board, 0);
        var root = new Node("A") { new Node("B") { leaf } };

        root.ChangeLayersRecursively(SortingLayers.Popup);

        Assert.Equal(("A/B/C", SortingLayers.Popup), (leaf.GetFullName(), leaf.SortingLayer));
    });

    [Fact]
    public void The_white_board_knows_the_newest_component_until_any_is_destroyed() => Scenario.Engine(_ =>
    {
        Node older = Scene.Add(new Node { new Banner() });
        Node newer = Scene.Add(new Node { new Banner() });
        Assert.Same(newer, Banner.Instance!.Node);

        older.Destroy();

        // The newer banner still stands, but destroying any one empties Instance, so callers must
        // expect null.
        Assert.Null(Banner.Instance);
    });

    [Fact]
    public void Screen_and_popup_events_reach_only_their_own_subscribers() => Scenario.Engine(_ =>
    {
        var heard = new List<string>();
        GameSceneEvent.OnDidEnter += () => heard.Add("screen entered");
        PopupEvent.OnWillLeave += () => heard.Add("popup leaving");

        // Two of the four events have no subscriber. Publishing them must neither fail nor reach
        // the handlers of the other class.
        PopupEvent.PublishOnDidEnter();
        GameSceneEvent.PublishOnWillLeave();
        PopupEvent.PublishOnWillLeave();
        GameSceneEvent.PublishOnDidEnter();

        Assert.Equal(["popup leaving", "screen entered"], heard);
    });

    sealed class Banner : WhiteBoardComponent<Banner>;
}
