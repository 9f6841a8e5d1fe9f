namespace Lumivale.Backend;

/// <summary>
/// One of the maker's services. Every subclass is found and served; its constructor takes the
/// <see cref="BackendContext"/>.
/// </summary>
abstract class Service
{
    public abstract void Map(RouteTable routes);

    /// <summary>Erases what the service holds about an account that is being deleted.</summary>
    public virtual void Forget(string userId)
    {
    }
}
