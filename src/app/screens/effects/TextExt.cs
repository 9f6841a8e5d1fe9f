using System.Globalization;

/// <summary>Counts the number in a label up or down to a new value.</summary>
public static class TextExt
{
    public const string NUMBERS = "0123456789";

    /// <summary>Counts from the number shown, in place of any count under way on the same label.</summary>
    public static Tween IncreaseNumberWithAnimation(
        this Label text, int goal, float duration = 0.5f, Ease easeType = Ease.Linear)
    {
        Tween.KillById(text.Id);
        int start = text.TrimToNumber();
        int? shown = null;

        // The share is tweened, not the number: a float cannot hold every score.
        return Tween.Number(0, 1, duration, share =>
        {
            int value = (int)Math.Round(double.Lerp(start, goal, share));
            if (value != shown)
                text.Text = $"{shown = value:n0}";
        }).WithEase(easeType).WithId(text.Id).WithTarget(text);
    }

    /// <summary>The label's digits as a number; 0, with an error logged, if they make none.</summary>
    public static int TrimToNumber(this Label text)
    {
        char[] digits = Array.FindAll(text.Text.ToCharArray(), NUMBERS.Contains);
        if (!int.TryParse(digits, CultureInfo.InvariantCulture, out int number))
            Log.Error("Error : TrimToNumber");
        return number;
    }
}
