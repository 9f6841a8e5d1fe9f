namespace CorlaPlatform.Cmp;

/// <summary>Reads what the consent form has left behind (IAB TCF version 2).</summary>
public static class CMPDataAccess
{
    public static bool IsAgreed() => NativeDataStore.GetString("IABTCF_VendorConsents", "").Length > 1;
}
