namespace CorlaModule.Core;

/// <summary>Blocks input while something must not be interrupted. One unlock ends any number of locks.</summary>
public static class ScreenLock
{
    internal const string DefaultMessage = "Loading...";

    public static bool IsLock { get; private set; }

    public static string Text
    {
        get => IndicatorWithMessage.Text;
        set => IndicatorWithMessage.Text = value;
    }

    /// <summary>Locks without showing anything.</summary>
    public static void Lock() => Lock(false, "");

    public static void Lock(string message) => Lock(true, message);

    public static void Lock(bool enableCurtain, string message = DefaultMessage)
    {
        IndicatorWithMessage.Show(enableCurtain, message);
        IsLock = true;
    }

    public static void Unlock()
    {
        IndicatorWithMessage.Hide();
        IsLock = false;
    }
}
