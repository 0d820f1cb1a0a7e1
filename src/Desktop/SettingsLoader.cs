using System.Text.Json;
using Game.App;
using Game.Languages;

namespace Desktop;

/// <summary>Builds the game's settings from the defaults, a JSON file, the user's own file of parent settings and
/// environment variables, in that order.</summary>
public static class SettingsLoader
{
    public const string DefaultFileName = "settings.json";

    private static readonly JsonDocumentOptions ReadOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <param name="path">The file to read.</param>
    /// <param name="required">Whether a missing file is an error (a file named on the command line) or means the defaults.</param>
    /// <param name="variable">Looks up an environment variable; null when it is not set.</param>
    /// <param name="user">The user's file of parent settings, if there is one to read.</param>
    public static GameSettings Load(string path, bool required, Func<string, string?> variable, UserSettingsFile? user = null)
    {
        path = FileBehind(path);
        var settings = File.Exists(path) ? FromFile(path, new GameSettings(), SettingKey.All) : required ? throw new StartupError($"{path}: settings file not found") : new GameSettings();
        // The user's file is the parent's own choice, so a lock it switches on is not a set-up one.
        var lockSetUpBy = settings.LockMode ? Path.GetFileName(path) : null;
        if (user is not null) settings = user.Over(settings);
        foreach (var key in SettingKey.All)
        {
            if (variable(key.VariableName) is not { } text) continue;
            settings = key.ApplyText(settings, text)
                ?? throw new StartupError($"environment variable {key.VariableName}: key '{key.Name}' must be {key.Expected}, not '{text}'");
            if (key.Name == "lock") lockSetUpBy = settings.LockMode ? key.VariableName : null;
        }
        return settings with { LockSetUpBy = settings.LockMode ? lockSetUpBy : null };
    }

    /// <summary>The settings a run starts with: the sources in order, the command line over them, and the system's
    /// language only where none of them chose one.</summary>
    /// <param name="programFile">The program's own settings file, read unless the command line names another.</param>
    public static GameSettings ForRun(LaunchOptions options, string programFile, Func<string, string?> variable, UserSettingsFile? user, LanguageSet languages)
    {
        var settings = options.Over(Load(options.SettingsPath ?? programFile, required: options.SettingsPath is not null, variable, user));
        return settings.Language.Length == 0 ? settings with { Language = SystemLanguage.Choose(languages, variable).Code } : settings;
    }

    /// <summary>The file a link leads to, which is the one a parent edits: a package keeps the program's settings in
    /// /etc and links to them from beside the program.</summary>
    private static string FileBehind(string path)
    {
        try
        {
            return File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
        }
        catch (IOException)
        {
            return path;
        }
    }

    /// <summary>The settings with the file's keys laid over <paramref name="start"/>; only <paramref name="keys"/> may appear.
    /// Properties <paramref name="passOver"/> answers true for are left out.</summary>
    public static GameSettings FromFile(string path, GameSettings start, IReadOnlyList<SettingKey> keys, Func<JsonProperty, bool>? passOver = null)
    {
        string text;
        try
        {
            text = SettingsFile.ReadText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupError($"{path}: settings file could not be read ({e.Message})");
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, ReadOptions);
        }
        catch (JsonException e)
        {
            throw new StartupError($"{path}: not valid JSON at line {e.LineNumber + 1}{AfterKey(text)}");
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new StartupError($"{path}: settings must be one JSON object of keys and values");
            var settings = start;
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (passOver?.Invoke(property) == true) continue;
                var key = keys.FirstOrDefault(k => k.Name == property.Name)
                    ?? throw new StartupError($"{path}: unknown key '{property.Name}'; the keys are {string.Join(", ", keys.Select(k => k.Name))}");
                settings = key.ApplyJson(settings, property.Value)
                    ?? throw new StartupError($"{path}: key '{key.Name}' must be {key.Expected}, not {property.Value.GetRawText()}");
            }
            return settings;
        }
    }

    /// <summary>Names the key whose value holds a syntax error, or the last key read before it.</summary>
    private static string AfterKey(string text)
    {
        var reader = new Utf8JsonReader(System.Text.Encoding.UTF8.GetBytes(text), new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        string? lastKey = null;
        try
        {
            while (reader.Read())
                if (reader.TokenType == JsonTokenType.PropertyName) lastKey = reader.GetString();
        }
        catch (JsonException)
        {
        }
        return lastKey is null ? "" : $", at or after key '{lastKey}'";
    }
}
