using CorlaModule.Sprocklet;
using CorlaPlatform.Core;
using CorlaPlatform.Diagnostics;
using Quorvel;

namespace CorlaPlatform.Store;

/// <summary>The store's module context: owns the catalogue and the wallet.</summary>
[SendInterface(typeof(IModuleContext), 0)]
public sealed partial class TessalyInstance : IModuleContext, IApplicationEventListener
{
    /// <summary>The started context. Null until the start-up sequence has reached the store.</summary>
    public static TessalyInstance Instance { get; private set; } = null!;

    public int callbackOrder => 0;

    [ServicePath("The store's start, which makes and reads the wallet once a run, and grants what earlier runs owe")]
    public void Initialize()
    {
        // The wallet is made and read once a run: read again, it would take whatever the settings hold by then.
        if (Wallet.IsValid())
        {
            Log.Error("TessalyInstance.Initialize: the store has started already, and keeps its wallet");
            return;
        }

        Debugger.Verbose("corlaplatform.tessaly :: TessalyInstance.Initialize Start");
        LoadScriptable();
        Instance = this;

        var wallet = new WalletInstance(this);
        Wallet.current = wallet;
        wallet.Load();

        ApplicationEventHelper.AddListener(this);
        Debugger.Verbose("corlaplatform.tessaly :: TessalyInstance.Initialize End");
        InitTessaly();
    }

    /// <summary>Saves the settings store, which holds the wallet once it is loaded.</summary>
    public static void SaveWallet()
    {
        if (Wallet.IsValid())
            Prefs.Save();
    }

    public void OnApplicationFocus(bool focused)
    {
    }

    public void OnApplicationPause(bool paused)
    {
        if (paused)
            SaveWallet();
    }

    public void OnApplicationQuit() => SaveWallet();
}
