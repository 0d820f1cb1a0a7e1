namespace Desktop;

/// <summary>Where a family's recordings are kept, per user, beside the parent settings' family of folders: data, not
/// settings, so the XDG data folder on Linux and the local application data on Windows. Upgrades and uninstalling
/// leave it alone.</summary>
public static class FamilyVoicesFolder
{
    public static string DefaultPath(Func<string, string?> variable)
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "ToddlerVehicles", "voices");
        if (OperatingSystem.IsMacOS())
            return Path.Combine(UserSettingsFile.Home(variable), "Library", "Application Support", "ToddlerVehicles", "voices");
        // The XDG base directory rules say a relative XDG_DATA_HOME is to be ignored.
        var data = variable("XDG_DATA_HOME") is { Length: > 0 } xdg && Path.IsPathRooted(xdg) ? xdg : Path.Combine(UserSettingsFile.Home(variable), ".local", "share");
        return Path.Combine(data, "toddler-vehicles", "voices");
    }
}
