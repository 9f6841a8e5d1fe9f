namespace Quorvel.Promotion;

/// <summary>Gets its turn to adjust the zones after they were read.</summary>
public interface IZoneUpdater
{
    void UpdateZone();
}

/// <summary>The zone updaters, in the order they were added.</summary>
public sealed class ZoneUpdaterList : BaseInterfaceList<IZoneUpdater>
{
    public void UpdateZones() => Traverse(updater => updater.UpdateZone());
}
