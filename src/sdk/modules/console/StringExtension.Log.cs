namespace CorlaModule.Utility;

public static partial class StringExtension
{
    public static string WrapLog(this string str, bool clearFixes = false)
    {
        string wrapped = GlobalLogWrapper.Prefix + str + GlobalLogWrapper.Postfix;
        if (clearFixes)
            GlobalLogWrapper.Reset();
        return wrapped;
    }

    /// <summary>The text as it is: a device's console would show colour markup letter for letter.</summary>
    public static string Color(this string str, DebugColor color) => str;
}
