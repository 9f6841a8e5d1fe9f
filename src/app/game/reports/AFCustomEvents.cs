/// <summary>The names under which the attribution service knows the game's own events.</summary>
public static class AFCustomEvents
{
    public const string D3Returned = "af_d3_returned";
    public const string VideoReceived = "af_video_received";
    public const string VideoType = "af_video_type";
}
