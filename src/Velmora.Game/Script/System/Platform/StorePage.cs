namespace Velmora.Shell;

/// <summary>The game's page in a store, if the build's settings name one.</summary>
public static class StorePage
{
    public static bool Exists => Address.Length > 0;

    static string Address => OperatingSystem.IsAndroid() ? ZNRecord.PlayStoreURL : ZNRecord.AppStoreURL;

    public static void Open() => Device.OpenUrl(Address);
}
