namespace Engine;

/// <summary>The device the game runs on.</summary>
public static class Platform
{
    private static IPlatformServices Services => World.Current.Platform;

    public static bool IsAndroid => Services.Kind == PlatformKind.Android;
    public static bool IsTouchDevice => Services.IsTouchDevice;
    public static IAndroidBridge? Android => Services.Android;

    /// <summary>Opens a web address; anything but an absolute http or https address is refused with one line.</summary>
    public static bool OpenWebAddress(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warn($"refused to open \"{address}\": only http and https addresses are opened");
            return false;
        }
        Services.OpenWebAddress(uri);
        return true;
    }

    public static void Quit() => Services.Quit();

    /// <summary>Collects unused memory at once.</summary>
    public static void CollectMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }
}
