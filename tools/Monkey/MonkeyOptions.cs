/*
 * Turns the argument list into an immutable record of settings. Parse starts from the defaults and
 * replaces the record once per option, so a repeated option keeps its last value. The helpers
 * report bad input by throwing FormatException, which Parse turns into a message followed by the
 * usage text.
 */
using Game.Levels;

namespace Monkey;

/// <summary>What the command line asks of a run.</summary>
internal sealed record MonkeyOptions
{
    public const int DefaultRandomEvents = 20_000;
    public const int DefaultBotEvents = 3_000;

    public int Seed { get; init; } = 1;
    public int? Events { get; init; }
    public bool Bot { get; init; }
    /// <summary>
    /// Empty means no restriction; the program then takes all scenes that have a menu button.
    /// </summary>
    public IReadOnlyList<string> Scenes { get; init; } = [];
    public string? AssetRoot { get; init; }
    public string Language { get; init; } = "en";
    public LevelChoice Level { get; init; } = LevelChoice.Made;

    /// <summary>
    /// Worked out on reading, so the order of --bot and --events does not matter: --bot alone gives
    /// 3000, with --events 500 it gives 500.
    /// </summary>
    public int EventBudget => Events ?? (Bot ? DefaultBotEvents : DefaultRandomEvents);

    public const string Usage = "usage: Monkey [--seed N] [--events N] [--bot] [--scenes Puzzle,Sorting,...] [--assets DIR] [--language CODE] [--level little|made|big|bigger|grows]";

    /// <summary>Reads the arguments; a bad one gives a message and no options.</summary>
    public static (MonkeyOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var options = new MonkeyOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // Moves the loop's own index on, so the value is not read as an option next: in
            // "--seed 7 --bot" it takes "7" and the loop goes on at "--bot".
            string Value() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{name} needs a value");
            try
            {
                options = name switch
                {
                    "--seed" => options with { Seed = int.Parse(Value(), System.Globalization.CultureInfo.InvariantCulture) },
                    "--events" => options with { Events = Positive(name, long.Parse(Value(), System.Globalization.CultureInfo.InvariantCulture)) },
                    "--bot" => options with { Bot = true },
                    "--scenes" => options with { Scenes = [.. Value().Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)] },
                    "--assets" => options with { AssetRoot = Value() },
                    "--language" => options with { Language = Value() },
                    "--level" => options with { Level = LevelOf(Value()) },
                    _ => throw new FormatException($"unknown option {name}"),
                };
            }
            catch (Exception e) when (e is FormatException or OverflowException)
            {
                return (null, $"{e.Message}\n{Usage}");
            }
        }
        return (options, null);
    }

    /// <summary>
    /// Compares names without regard to case. The cast to a nullable makes FirstOrDefault give null
    /// for no match; without it an unknown word would yield the enum's zero value and never reach
    /// the throw.
    /// </summary>
    private static LevelChoice LevelOf(string word) =>
        Enum.GetValues<LevelChoice>().Where(l => l.ToString().Equals(word, StringComparison.OrdinalIgnoreCase)).Select(l => (LevelChoice?)l).FirstOrDefault()
        ?? throw new FormatException($"--level must be one of {string.Join(", ", Enum.GetValues<LevelChoice>().Select(l => l.ToString().ToLowerInvariant()))}");

    /// <summary>
    /// Takes a long so that 3000000000 gets this message instead of an overflow error from parsing.
    /// </summary>
    private static int Positive(string name, long value) =>
        value is > 0 and <= int.MaxValue ? (int)value : throw new FormatException($"{name} must be a positive whole number");
}
