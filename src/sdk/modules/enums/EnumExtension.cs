namespace CorlaModule.Utility;

/// <summary>Steps round the members of a plain enumeration, in the order of their values.</summary>
public static class EnumExtension
{
    public static T NextOrFirst<T>(this T src)
        where T : struct, Enum
    {
        T[] members = Enum.GetValues<T>();
        int next = Array.IndexOf(members, src) + 1;
        return members[next == members.Length ? 0 : next];
    }

    public static T PrevOrLast<T>(this T src)
        where T : struct, Enum
    {
        T[] members = Enum.GetValues<T>();
        int index = Array.IndexOf(members, src);
        return index == 0 ? members[^1] : members[index - 1];
    }
}
