using System.Threading;
using CorlaModule.Utility;

namespace CorlaModule.StoreUpdateBase;

/// <summary>Knows the newest version that the store offers.</summary>
public interface IStoreVersionGetter
{
    Task<CorlaVersion> Get(CancellationToken token);
}

/// <summary>Knows which versions the maker suggests.</summary>
public interface IVersionSuggestionsGetter
{
    Task<List<VersionSuggestion>> Get(CancellationToken token);
}

/// <summary>Starts the store's own update flow.</summary>
public interface ISystemUpdatePopupHandler
{
    bool IsAvailable();

    Task Show();
}
