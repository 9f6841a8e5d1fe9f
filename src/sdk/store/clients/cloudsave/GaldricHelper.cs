using CorlaModule.Sprocklet;
using CorlaPlatform;
using CorlaPlatform.Accounts;
using CorlaPlatform.Diagnostics;
using CorlaPlatform.Store;
using Quorvel;

namespace Galdric;

/// <summary>
/// Keeps the data of the registered converters in step with the account's copy on the cloud-save service.
/// </summary>
public static partial class GaldricHelper
{
    const string DeviceIdKey = "DSH_DEVICE_ID";
    const string LastUpdatedAtKey = "GALDRIC_LAST_UPDATED_AT";
    const string UseAlwaysSyncKey = "GALDRIC_USE_ALWAYS_SYNC";
    const string Unset = "NONE";

    static readonly OrderedDictionary<string, DataConverterBase> dataConverters = [];
    static IDataConflictResolver? dataConflictResolver;

    public static string DeviceId
    {
        get => Prefs.GetString(DeviceIdKey, Unset);
        set => SavedPrefs.Set(DeviceIdKey, value);
    }

    /// <summary>The service's stamp of the data that this installation holds.</summary>
    public static string LastUpdatedAt
    {
        get => Prefs.GetString(LastUpdatedAtKey, Unset);
        set
        {
            Trace("LastUpdatedAt : " + value);
            SavedPrefs.Set(LastUpdatedAtKey, value);
        }
    }

    /// <summary>Set by the first good sync; from then on no social login is needed.</summary>
    public static bool UseAlwaysSync
    {
        get => PlayerPrefsUtil.GetBool(UseAlwaysSyncKey);
        set => SavedPrefs.Set(UseAlwaysSyncKey, value ? 1 : 0);
    }

    /// <summary>Whether a sync has been tried in this run. Uploads wait for that.</summary>
    public static bool IsSyncInitialized { get; set; }

    public static bool IsAllowedDataSync =>
        UseAlwaysSync || GaldricConfig.UseAnonymousSync || HalcyraHelper.IsSocialLoggedIn;

    public static bool IsReadyToSync => HalcyraHelper.IsReady && IsDataObjectReady;

    public static bool IsDataObjectReady
    {
        get
        {
            foreach ((string key, DataConverterBase converter) in dataConverters)
            {
                if (converter.IsReadyToSync)
                    continue;
                Trace($"IsReadyToSync of {key} is false");
                return false;
            }

            return true;
        }
    }

    /// <exception cref="ArgumentException">A converter with this key is registered already.</exception>
    [ReceiveInterfaceMethod(ReceiveInterfaceLoadType.AfterAssembliesLoaded)]
    public static void AddDataConverter(DataConverterBase? dataConverter)
    {
        if (Has(dataConverter, nameof(dataConverter)))
            dataConverters.Add(dataConverter.Key, dataConverter);
    }

    [ReceiveInterfaceMethod(ReceiveInterfaceLoadType.AfterAssembliesLoaded)]
    public static void SetDataConflictResolver(IDataConflictResolver? resolver)
    {
        Has(resolver, nameof(resolver));
        dataConflictResolver = resolver;
    }

    public static string CreateDeviceId() => $"{Randomness.NewGuid()}_DEVICEID";

    public static Task<bool> WaitUntilReadyToSync() => Readiness.WaitFor(() => IsReadyToSync);

    public static async Task<bool> WaitUntilReadyToResolveConflict() =>
        Has(dataConflictResolver, nameof(dataConflictResolver))
            && await Readiness.WaitFor(IsReadyToResolveDuplicateLogin);

    [StartupHook(StartupStage.AfterAssembliesLoaded)]
    public static void Init()
    {
        if (DeviceId == Unset)
            DeviceId = CreateDeviceId();
        HalcyraHelper.OnCompleteResolveDuplicateLogin += OnCompleteResolveDuplicateLoginFromHalcyra;
    }

    /// <summary>Asserts that something is there and, if it is a text, not empty.</summary>
    static bool Has([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] object? value, string name)
    {
        Debugger.Assert(value is not (null or ""), $"GaldricHelper :: {name} is null or empty");
        return value is not (null or "");
    }

    static void Trace(string message) => Debugger.Verbose("GaldricHelper :: " + message);
}
