using System.Text.Json;
using Game.Levels;

namespace Desktop;

/// <summary>Where each game that grows by itself stands for this user, in a file of its own beside the parent
/// settings: the game writes it, so a file that cannot be read is reported in one line and play starts as made.
/// Saving writes a temporary file and renames it over, so a failed save leaves the last standings whole.</summary>
public sealed class LevelStandingsFile(string path, Action<string> report) : ILevelStore
{
    public const string FileName = "levels.json";

    private bool unsavedReported;

    public string Path => path;

    /// <summary>The file beside the user's settings file.</summary>
    public static string Beside(string userSettingsPath) =>
        System.IO.Path.Combine(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(userSettingsPath))!, FileName);

    public IReadOnlyDictionary<string, Standing> Read()
    {
        var standings = new Dictionary<string, Standing>();
        if (!File.Exists(path)) return standings;
        try
        {
            using var document = JsonDocument.Parse(SettingsFile.ReadText(path));
            foreach (var game in document.RootElement.EnumerateObject())
            {
                var level = Enum.GetValues<Level>().Single(l => SettingKey.WordOf(l) == game.Value.GetProperty("level").GetString());
                var clean = game.Value.GetProperty("cleanInARow").GetInt32();
                standings[game.Name] = new Standing(level, Math.Clamp(clean, 0, Standing.CleanToClimb - 1));
            }
            return standings;
        }
        catch (Exception e) when (e is StartupError or IOException or UnauthorizedAccessException or JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            report($"warning: {path}: the games' levels could not be read ({e.Message}); they start as made");
            return new Dictionary<string, Standing>();
        }
    }

    public void Save(IReadOnlyDictionary<string, Standing> standings)
    {
        try
        {
            JsonObjectFile.Write(path, writer =>
            {
                foreach (var (game, standing) in standings.OrderBy(s => s.Key, StringComparer.Ordinal))
                {
                    writer.WriteStartObject(game);
                    writer.WriteString("level", SettingKey.WordOf(standing.Level));
                    writer.WriteNumber("cleanInARow", standing.CleanInARow);
                    writer.WriteEndObject();
                }
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!unsavedReported) report($"warning: the games' levels could not be saved to {path} ({e.Message}); they hold until the game ends");
            unsavedReported = true;
        }
    }
}
