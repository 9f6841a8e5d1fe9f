/*
 * Builds the state that the backend's services share, then creates the services and lets each
 * enter its routes in one table. LocalBackend makes it on the first request it answers and serves
 * requests from Routes.
 */
using System.Linq;

namespace Lumivale.Backend;

/// <summary>What the services share, and the services themselves.</summary>
sealed class BackendContext
{
    public BackendContext(BackendOptions options)
    {
        Options = options;
        Store = new Store(options.Folder, options.SaveFile, options.ReportProblem);
        Operator = new OperatorFile(options.OperatorFile, options.ReportProblem);
        Accounts = new AccountBook(Store, options.NewGuid);
        // Every concrete subclass of Service in the assembly is found by reflection, so a new one
        // needs no registration, but it must have a public constructor that takes this context.
        // The properties above are set first because those constructors may read them.
        Services =
        [
            .. typeof(Service).Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(Service)) && !type.IsAbstract)
                .Select(type => (Service)Activator.CreateInstance(type, this)!),
        ];
        foreach (Service service in Services)
            service.Map(Routes);
    }

    public BackendOptions Options { get; }
    public Store Store { get; }
    public OperatorFile Operator { get; }
    public AccountBook Accounts { get; }
    public RouteTable Routes { get; } = new();
    public IReadOnlyList<Service> Services { get; }
}
