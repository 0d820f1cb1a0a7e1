namespace Game.Languages;

/// <summary>One language the game can speak and show: its words from its own file, which a translator edits.</summary>
public sealed class Language
{
    public const string EnglishCode = "en";

    public required string Code { get; init; }

    /// <summary>The language named in itself, as a parent looks for it: "Deutsch", "日本語".</summary>
    public required string Name { get; init; }

    /// <summary>The game's name in this language, as its store listing gives it.</summary>
    public string Title { get; init; } = "";

    /// <summary>The voice that speaks it and the voice's licence, in short.</summary>
    public required string Voice { get; init; }

    /// <summary>Each vehicle's shown name, by vehicle key ("firetruck").</summary>
    public required IReadOnlyDictionary<string, string> Vehicles { get; init; }

    /// <summary>The praise phrases as shown, in file order: the n-th is the n-th praise clip.</summary>
    public required IReadOnlyList<string> Praise { get; init; }

    /// <summary>Every text the game shows, by text key.</summary>
    public required IReadOnlyDictionary<string, string> Texts { get; init; }

    /// <summary>The shown text of a key; a key the file lacks shows as itself, which the completeness check rules out
    /// for every shipped language.</summary>
    public string Text(string key) => Texts.TryGetValue(key, out var text) ? text : key;

    /// <summary>The text of a key with its "{0}"-style holes filled.</summary>
    public string Text(string key, params object[] values) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, Text(key), values);

    /// <summary>The shown name of a vehicle, or null when the file has none for it.</summary>
    public string? VehicleName(string vehicleKey) => Vehicles.GetValueOrDefault(vehicleKey.ToLowerInvariant());

    public override string ToString() => Code;
}
