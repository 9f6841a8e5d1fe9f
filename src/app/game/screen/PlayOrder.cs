/// <summary>Sorting orders on the play screen.</summary>
public static class PlayOrder
{
    // In the board's layer, over the tiles.
    public const int Link = 1;
    public const int Block = 2;
    public const int HeldBlock = 3;
    public const int Marks = 4;

    // In the default layer, over the header and the buttons (0) and the highlight's shade (1).
    public const int Lesson = 2;
    public const int LiftedTimer = 10;
    public const int Flight = 20;
    public const int Trophy = 25;
    public const int Banner = 30;
    public const int Hand = 40;
}
