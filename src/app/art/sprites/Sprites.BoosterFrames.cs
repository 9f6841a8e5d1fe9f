/*
 * Paints a short animation as 22 separate sprites, each worked out from its frame number alone.
 * PaintLesson turns the number into the distance the arrows have flown and the progress of the
 * fall, then paints the cells, the arrows and the hand in that order. PaintLessonCell decides from
 * the same two values whether a cell shows a block, a sparkle or nothing.
 */
using OptLinq;
using SkiaSharp;
using static Painting;

// A flip book: a hand taps the middle block, arrows clear its row and column, the rest falls.
public static partial class Sprites
{
    const int LessonFrameCount = 22;
    const int LessonTapFrame = 3;
    const int LessonFallFrame = 13;
    /// <summary>
    /// Needs an odd cell count, so that the middle cell's centre is also the grid's centre, about
    /// which the arrows turn.
    /// </summary>
    const int LessonCells = 5;
    const int LessonMiddle = LessonCells / 2;
    const float LessonCellSize = Grid / LessonCells;

    /// <summary>The pictures that explain the star booster, named "1", "2" and so on in their order.</summary>
    public static IReadOnlyList<Sprite> BoosterFrames { get; } = Enumerable.Range(0, LessonFrameCount)
        .Select(frame => Picture($"{frame + 1}", 400, canvas => PaintLesson(canvas, frame)));

    static void PaintLesson(SKCanvas canvas, int frame)
    {
        // Arrows show from frame 4 (0.34 cells) to frame 9 (2.04). The outermost sparkles have
        // shrunk to about nothing by frame 13, when the fall starts; a slower speed needs a later
        // fall.
        float arrowCells = (frame - LessonTapFrame) * 0.34f;
        float fall = Math.Clamp((frame - LessonFallFrame) / 3f, 0, 1);
        for (int cell = 0; cell < LessonCells * LessonCells; cell++)
            PaintLessonCell(canvas, cell % LessonCells, cell / LessonCells, arrowCells, fall);

        if (arrowCells is > 0 and < LessonMiddle + 0.1f)
        {
            for (int degrees = 0; degrees < 360; degrees += 90)
            {
                canvas.Save();
                canvas.RotateDegrees(degrees, 50, 50);
                BoosterArrow.Paint(canvas, LessonBox(LessonMiddle, LessonMiddle - arrowCells, LessonCellSize * 1.1f));
                canvas.Restore();
            }
        }

        if (frame <= LessonTapFrame)
        {
            // The hand comes in from the lower right: 8 units off, then 4, then 0. At rest its
            // fingertip, (39, 16) in the hand's grid, is near (51, 52).
            float away = Math.Max(2 - frame, 0) * 4;
            (frame < 2 ? HandUp : HandDown).Paint(canvas, SKRect.Create(39 + away, 47 + away, 32, 32));
        }
    }

    static void PaintLessonCell(SKCanvas canvas, int column, int row, float arrowCells, float fall)
    {
        const float BlockSize = LessonCellSize * 0.88f;
        bool isHit = column == LessonMiddle || row == LessonMiddle;
        // On the cross one of the two coordinates is the middle, so this subtracts the distance
        // from the centre: column 4, row 2 gives 4 + 2 - 4 = 2. Cells off the cross get -1 and are
        // never hit.
        float sinceHit = isHit ? arrowCells - Math.Abs(column + row - 2 * LessonMiddle) : -1;
        if (sinceHit > 0)
        {
            if (sinceHit < 1.4f)
                Sparkle.Paint(canvas, LessonBox(column, row, BlockSize * (1.4f - sinceHit) / 1.4f));
            return;
        }

        // Gives 0 to 10, so both colour tables need at least eleven entries. Neighbours differ by
        // 3 or 7 and so never match.
        int number = (column * 3 + row * 7) % 11;
        var face = Color.Hex(VQConst.block_background_color[number]);
        var digits = Color.Hex(VQConst.block_number_color[number]);
        // Both upper rows drop one cell into the cleared row; squaring makes the fall start
        // slowly: 0, 1/9, 4/9, 1.
        SKRect box = LessonBox(column, row < LessonMiddle ? row + fall * fall : row, BlockSize);
        canvas.Place(block => PaintBlock(block, face, digits, $"{number + 1}"), box.MidX, box.MidY, BlockSize);
    }

    static SKRect LessonBox(float column, float row, float size) => SKRect.Create(
        (column + 0.5f) * LessonCellSize - size / 2, (row + 0.5f) * LessonCellSize - size / 2, size, size);
}
