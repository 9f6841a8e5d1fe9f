/*
 * Joins the installed version text with the bundle's number, so that comparisons can use either
 * part.
 */
using System.Threading;
using CorlaModule.Utility;
using Quorvel;

namespace CorlaModule.StoreUpdateBase;

/// <summary>Knows the installed version.</summary>
public class LocalVersionGetter
{
    public virtual async Task<CorlaVersion> Get(CancellationToken token) =>
        await Task.FromResult(new CorlaVersion(Application.Version, NativeInterface.GetBundleVersionCode()));
}
