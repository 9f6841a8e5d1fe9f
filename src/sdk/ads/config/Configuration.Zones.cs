/*
 * Supplies the list of interstitial zones and finds the zone that fits a name and a direction.
 * UpdateZoneList reads the stored copy or the packaged list, then lets ZoneUpdaters run on the
 * outcome. Both readings go through ParseZones, and a failed one leaves zoneList as it was.
 * GetZoneByCondition searches that list, so it finds nothing while there is none.
 */
using Newtonsoft.Json;

namespace Quorvel.Promotion;

public sealed partial class Configuration
{
    // The name of the packaged list, and the key of its stored copy.
    const string ZoneListName = "InterstitialZone";

    public static ZoneUpdaterList ZoneUpdaters { get; } = new();

    /// <summary>Null until a list with at least one zone was read.</summary>
    public List<InterstitialZone>? zoneList { get; set; }

    /// <summary>
    /// Turns unreadable JSON into a log entry and null, where ParseZones alone would throw.
    /// </summary>
    public static List<InterstitialZone>? LoadZoneListByJson(string? json)
    {
        if (string.IsNullOrEmpty(json))
        {
            PromotionLog.Assert(false, "Configuration.LoadZoneList zonelist is null or empty!!");
            return null;
        }

        try
        {
            return ParseZones(json);
        }
        catch (JsonSerializationException e)
        {
            LogLoadError(e.Message, e.LineNumber, e.LinePosition);
        }
        catch (JsonReaderException e)
        {
            LogLoadError(e.Message, e.LineNumber, e.LinePosition);
        }

        return null;
    }

    /// <summary>The stored copy holds over the packaged list until the application is updated.</summary>
    public void UpdateZoneList()
    {
        if (!Prefs.HasKey(ZoneListName) || Profile.IsVersionChanged)
            UpdateZoneListByResource();
        else
            UpdateZoneListByPrefs();
        ZoneUpdaters.UpdateZones();
    }

    public void UpdateZoneListByResource()
    {
        if (Resources.LoadText(ZoneListName) is not { } json)
        {
            PromotionLog.Assert(false, "Configuration.LoadZoneList zonelist is null !!");
        }
        else if (LoadZoneListByJson(json) is not { } zones)
        {
            PromotionLog.Assert(false, "Configuration.LoadZoneList zonelist Load done and empty!!");
        }
        else
        {
            zoneList = zones;
            // Stored only once it has parsed, so a packaged list that fails does not overwrite the
            // copy.
            Prefs.SetString(ZoneListName, json);
        }
    }

    /// <summary>A copy that cannot be read is replaced by the packaged list.</summary>
    public void UpdateZoneListByPrefs()
    {
        try
        {
            // "[]" reads without a fault but gives null, so the zones already held stay and the
            // packaged list is not consulted.
            zoneList = ParseZones(Prefs.GetString(ZoneListName, "")) ?? zoneList;
        }
        catch (JsonException e)
        {
            PromotionLog.Error($"Promotion.UpdateZoneListByPrefs JsonSerializationException : {e.Message}");
            UpdateZoneListByResource();
        }
    }

    public InterstitialZone? GetZoneByCondition(string? zone, bool isEnter)
    {
        InterstitialZone.WHEN when = isEnter ? InterstitialZone.WHEN.IN : InterstitialZone.WHEN.OUT;
        PromotionLog.Verbose($"Configuration.GetZoneByCondition {zone}, {when}");
        // The first match in list order wins; null means no list or no match.
        return zoneList?.Find(candidate => candidate.IsStatusMatch(zone, when));
    }

    public bool IsMatchCondition(string? zoneName, bool isEnter) => GetZoneByCondition(zoneName, isEnter) != null;

    static List<InterstitialZone>? ParseZones(string json)
    {
        List<InterstitialZone>? zones = Parse<List<InterstitialZone>>(json);
        // The search calls each zone without a null check, so [null] is refused here and takes the
        // same path as unreadable JSON.
        if (zones?.Exists(zone => zone is null) == true)
            throw new JsonSerializationException("A zone is null.");

        bool hasZones = zones is { Count: > 0 };
        PromotionLog.Assert(hasZones, "Configuration.LoadZoneList zone is null or empty!!");
        return hasZones ? zones : null;
    }
}
