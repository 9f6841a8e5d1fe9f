namespace Lumivale.Engine;

/// <summary>
/// State kept outside the settings store and saved with it, such as the wallet or the board on the screen. Both ways
/// are one registration (<see cref="Prefs.Join"/>), so that no such state is written by every save yet left as it is
/// by a hold whose work throws, or put back by such a hold yet missing from the saves.
/// </summary>
public interface IStoredAlongside
{
    /// <summary>
    /// Puts the state in the store as a save begins. A change to goods meanwhile, by another writer, is told
    /// (<see cref="StoredGoods{T}.NoteChange"/>), so that the writers run again and the save holds it.
    /// </summary>
    void Write();

    /// <summary>What puts the state back as it is now, should the work of the hold that begins throw.</summary>
    [RawChange]
    Action Keep();
}
