using Quorvel;

namespace CorlaPlatform.Store;

public partial class IAPHelper
{
    static bool _isRich;

    /// <summary>True after a purchase, while the wallet holds a right, or when the profile marks a payer.</summary>
    public static bool IsRich
    {
        get
        {
            if (!_isRich && Wallet.hasNonConsumable)
            {
                _isRich = true;
                Prefs.SetString(Constants.IS_RICH_KEY, Constants.YES);
            }

            return _isRich || Profile.IsIapWhale;
        }
        set
        {
            _isRich = value;
            SavedPrefs.Set(Constants.IS_RICH_KEY, value ? Constants.YES : Constants.NO);
        }
    }

    [StartupHook(StartupStage.BeforeSceneLoad)]
    static void InitIsRich()
    {
        _isRich = Prefs.GetString(Constants.IS_RICH_KEY, "") == Constants.YES;

        Prefs.Join(new PayingFlag());
    }

    /// <summary>A hold whose work throws puts the stored flag back, and this copy of it with it.</summary>
    sealed class PayingFlag : IStoredAlongside
    {
        // The flag is put in the store as it changes, so a save has nothing more of it to write.
        public void Write()
        {
        }

        [RawChange]
        public Action Keep()
        {
            bool kept = _isRich;
            return () => _isRich = kept;
        }
    }
}
