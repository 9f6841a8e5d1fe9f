namespace CorlaPlatform.Services;

/// <summary>What can be told of JSON from its bytes alone, before it is decoded.</summary>
static class JsonScan
{
    /// <summary>
    /// The length in bytes, as written, of the longest name or text, looked for no further than the first that is
    /// longer than <paramref name="most"/>. An unfinished one counts to the end.
    /// </summary>
    public static int LongestString(ReadOnlySpan<byte> json, int most)
    {
        int longest = 0;
        while (json.IndexOf((byte)'"') is >= 0 and int open)
        {
            json = json[(open + 1)..];
            int end = 0;
            while (true)
            {
                int next = json[end..].IndexOfAny((byte)'"', (byte)'\\');
                if (next < 0)
                    return Math.Max(longest, json.Length);
                end += next;
                if (json[end] == '"')
                    break;

                // An escape: the byte after the backslash never ends the text.
                end += 2;
                if (end >= json.Length)
                    return Math.Max(longest, json.Length);
            }

            longest = Math.Max(longest, end);
            if (longest > most)
                return longest;
            json = json[(end + 1)..];
        }

        return longest;
    }
}
