namespace CorlaPlatform.AnalyticsBase;

/// <summary>The analytics services, as the bits of an event's mask.</summary>
[Flags]
public enum ANALYTICS_TYPE
{
    NONE = 0,
    NIMBRO = 1,
    FACEBOOK = 2,
    FIREBASE = 4,
    APPSFLYER = 8,
    ALL = 15,
}
