using System.Text.Json;
using Engine;
using Game.App;
using Game.Parents;

namespace Desktop;

/// <summary>The parent settings of one user, in the platform's settings folder, laid over the program's settings.
/// A file that cannot be read or makes no sense is reported in one line and left alone, and the game starts without
/// it; a parent's change later keeps it beside the new file. Saving writes a temporary file beside it and renames it over, so a
/// save that fails at any step leaves the previous file as it was; a folder that cannot be written to is a warning, once a run.</summary>
/// <param name="replace">Renames the finished temporary file over the settings file.</param>
public sealed class UserSettingsFile(string path, Action<string> report, Action<string, string>? replace = null) : IUserSettingsStore
{
    public const string FileName = "settings.json";

    private static readonly (string Name, Func<GameSettings, object> Value)[] Kept =
    [
        ("voiceVolume", s => s.VoiceVolume),
        ("effectsVolume", s => s.EffectsVolume),
        ("mute", s => s.Mute),
        ("adsEnabled", s => s.AdsEnabled),
        ("playTimeLimitMinutes", s => s.PlayTimeLimitMinutes),
        ("lock", s => s.LockMode),
        ("language", s => s.Language),
        ("level", s => SettingKey.WordOf(s.Level)),
    ];

    private readonly Dictionary<string, JsonElement> own = [];
    private bool unreadable;
    private bool unsavedReported;

    public string Path => path;

    /// <summary>The settings the game started with, from every source. A value the parent has not changed from these
    /// is not written, so one run's command line or environment does not become the user's setting.</summary>
    public GameSettings? StartedWith { get; set; }

    /// <summary>Where the settings folder is: the XDG config folder on Linux, AppData on Windows, Application Support on macOS.</summary>
    public static string DefaultPath(Func<string, string?> variable)
    {
        string folder;
        if (OperatingSystem.IsWindows())
            folder = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "ToddlerVehicles");
        else if (OperatingSystem.IsMacOS())
            folder = System.IO.Path.Combine(Home(variable), "Library", "Application Support", "ToddlerVehicles");
        else
        {
            // The XDG base directory rules say a relative XDG_CONFIG_HOME is to be ignored.
            var config = variable("XDG_CONFIG_HOME") is { Length: > 0 } xdg && System.IO.Path.IsPathRooted(xdg) ? xdg : System.IO.Path.Combine(Home(variable), ".config");
            folder = System.IO.Path.Combine(config, "toddler-vehicles");
        }
        return System.IO.Path.Combine(folder, FileName);
    }

    internal static string Home(Func<string, string?> variable) =>
        variable("HOME") is { Length: > 0 } home ? home : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    /// <summary>The program's settings with this user's laid over them. The user's file may switch lock mode on, never
    /// off, so a lock the program was packaged with holds.</summary>
    public GameSettings Over(GameSettings settings)
    {
        if (!File.Exists(path) && !Directory.Exists(path)) return settings;
        try
        {
            if (Directory.Exists(path)) throw new StartupError($"{path}: settings file could not be read (it is a folder)");
            var user = SettingsLoader.FromFile(path, settings, SettingKey.Parent, property => LanguageNoLongerShipped(property, settings));
            using var document = JsonDocument.Parse(SettingsFile.ReadText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            foreach (var property in document.RootElement.EnumerateObject()) own[property.Name] = property.Value.Clone();
            return user with { LockMode = user.LockMode || settings.LockMode };
        }
        catch (StartupError e)
        {
            report($"{e.Message}; starting on the default settings and leaving the file as it is");
            unreadable = true;
            return settings;
        }
    }

    /// <summary>A language this version does not ship (dropped since, or chosen in a newer one) is passed over alone: the
    /// parent's other settings, a time limit or ads off among them, still hold, and the choice stays in the file.</summary>
    private bool LanguageNoLongerShipped(JsonProperty property, GameSettings settings)
    {
        var language = SettingKey.Parent.Single(k => k.Name == "language");
        if (property.Name != language.Name || property.Value.ValueKind != JsonValueKind.String || language.ApplyJson(settings, property.Value) is not null) return false;
        report($"warning: {path}: the language {property.Value.GetRawText()} is not in this version; the game follows its other language settings");
        return true;
    }

    private static void Write(Utf8JsonWriter writer, string name, object value)
    {
        switch (value)
        {
            case bool flag: writer.WriteBoolean(name, flag); break;
            case int whole: writer.WriteNumber(name, whole); break;
            case string text: writer.WriteString(name, text); break;
            default: writer.WriteNumber(name, (double)value); break;
        }
    }

    public void Save(GameSettings settings)
    {
        try
        {
            var keepUnreadable = false;
            JsonObjectFile.Write(path, writer =>
            {
                foreach (var (name, value) in Kept)
                {
                    var now = value(settings);
                    if (StartedWith is null || !now.Equals(value(StartedWith))) Write(writer, name, now);
                    else if (own.TryGetValue(name, out var before))
                    {
                        writer.WritePropertyName(name);
                        before.WriteTo(writer);
                    }
                }
            }, (temporary, target) =>
            {
                // A file that could not be read may be a parent's own edit: it is kept beside the new one, not lost. A copy,
                // so the file stays in its place until the new one is.
                keepUnreadable = unreadable && File.Exists(target);
                if (keepUnreadable) File.Copy(target, target + ".unreadable", overwrite: true);
                (replace ?? WholeFile.Rename)(temporary, target);
            });
            if (keepUnreadable) report($"{path}: the file that could not be read is kept as {path}.unreadable");
            unreadable = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Every change retries, but a parent is told once a run: the cause does not change between taps.
            if (!unsavedReported) report($"warning: the parent settings could not be saved to {path} ({e.Message}); they hold until the game ends");
            unsavedReported = true;
        }
    }
}
