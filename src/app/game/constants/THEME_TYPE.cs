/// <summary>A start level, which also picks the look. Its value is the number shown on the game's key block.</summary>
public enum THEME_TYPE
{
    LV5 = 5,
    LV10 = 10,
    LV15 = 15,
}
