/*
 * Holds the table that drives how settings are read from JSON files and environment variables.
 * Factory methods such as Flag and Number build a key from two parsers, one for JSON and one for
 * text, plus a function that puts the parsed value into the settings. A parser returns a boxed
 * value, or null to refuse the input. ApplyJson and ApplyText pass an accepted value on and return
 * the new settings, or return null, which SettingsLoader turns into a StartupError worded with
 * Expected. The constructors are private, so a new setting is added as an entry in All.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Game.App;
using Game.Languages;
using Game.Levels;
using Game.Parents;

namespace Desktop;

/// <summary>One key of the settings file: its JSON name, how its value is read and checked, and where it goes.</summary>
public sealed class SettingKey
{
    /// <summary>
    /// Null means refused here and in fromText, so a parser can never hand on null as a valid
    /// value.
    /// </summary>
    private readonly Func<JsonElement, object?> fromJson;
    private readonly Func<string, object?> fromText;
    /// <summary>
    /// Takes the boxed value from this key's own parsers and unboxes it with a cast, so the parsers
    /// must box exactly the type the cast names.
    /// </summary>
    private readonly Func<GameSettings, object, GameSettings> apply;
    private readonly Func<string> expected;

    private SettingKey(string name, string expected, Func<JsonElement, object?> fromJson, Func<string, object?> fromText, Func<GameSettings, object, GameSettings> apply)
        : this(name, () => expected, fromJson, fromText, apply)
    {
    }

    /// <param name="expected">Made only for an error line, since it may have to read what it lists.</param>
    private SettingKey(string name, Func<string> expected, Func<JsonElement, object?> fromJson, Func<string, object?> fromText, Func<GameSettings, object, GameSettings> apply)
    {
        Name = name;
        this.expected = expected;
        this.fromJson = fromJson;
        this.fromText = fromText;
        this.apply = apply;
        // Derived from the JSON name, so the two cannot drift apart: "voiceVolume" gives
        // TODDLER_VEHICLES_VOICE_VOLUME.
        VariableName = VariablePrefix + UpperSnake(name);
    }

    /// <summary>
    /// UnknownVariables also uses this prefix to spot misspelt settings, so a variable that starts
    /// with it but matches no key draws a warning.
    /// </summary>
    public const string VariablePrefix = "TODDLER_VEHICLES_";

    public string Name { get; }
    public string VariableName { get; }

    /// <summary>What a valid value looks like, for the error line.</summary>
    public string Expected => expected();

    /// <summary>
    /// Must stay above Parent: static initialisers run in textual order, and Parent filters this
    /// list. SettingsLoader also walks it in this order when it applies environment variables.
    /// </summary>
    public static IReadOnlyList<SettingKey> All { get; } =
    [
        WebAddress("developerStorePage", (s, v) => s with { DeveloperStorePage = v }),
        WebAddress("appStorePage", (s, v) => s with { AppStorePage = v }),
        Identifier("adAppId", (s, v) => s with { AdAppId = v }),
        Identifier("adVideoGameId", (s, v) => s with { AdVideoGameId = v }),
        Identifier("adBannerUnitId", (s, v) => s with { AdBannerUnitId = v }),
        Identifier("adInterstitialUnitId", (s, v) => s with { AdInterstitialUnitId = v }),
        Flag("adsEnabled", (s, v) => s with { AdsEnabled = v }),
        Number("adFillRate", 0, 1, (s, v) => s with { AdFillRate = v }),
        Text("adFailureMessage", (s, v) => s with { AdFailureMessage = v }),
        Number("adLatencySeconds", 0, 600, (s, v) => s with { AdLatencySeconds = v }),
        Flag("lock", (s, v) => s with { LockMode = v }),
        Number("voiceVolume", 0, 1, (s, v) => s with { VoiceVolume = v }),
        Number("effectsVolume", 0, 1, (s, v) => s with { EffectsVolume = v }),
        Flag("mute", (s, v) => s with { Mute = v }),
        OneOf("playTimeLimitMinutes", ParentSettings.PlayTimeLimits, (s, v) => s with { PlayTimeLimitMinutes = v }),
        Flag("parentGate", (s, v) => s with { ParentGate = v }),
        LanguageCode("language", (s, v) => s with { Language = v }),
        Word<LevelChoice>("level", (s, v) => s with { Level = v }),
    ];

    /// <summary>The keys a parent changes in the game, kept in the user's own settings file.</summary>
    public static IReadOnlyList<SettingKey> Parent { get; } = [.. All.Where(k => k.Name is "voiceVolume" or "effectsVolume" or "mute" or "adsEnabled" or "playTimeLimitMinutes" or "lock" or "language" or "level")];

    /// <summary>The settings with this key's value from the file applied, or null when the value is not valid.</summary>
    public GameSettings? ApplyJson(GameSettings settings, JsonElement value) =>
        fromJson(value) is { } parsed ? apply(settings, parsed) : null;

    /// <summary>
    /// The counterpart of ApplyJson for an environment variable's text; null again means the value
    /// was refused, and the caller still holds its old settings.
    /// </summary>
    public GameSettings? ApplyText(GameSettings settings, string value) =>
        fromText(value) is { } parsed ? apply(settings, parsed) : null;

    private static SettingKey WebAddress(string name, Func<GameSettings, string, GameSettings> apply) =>
        Strings(name, "an absolute http or https address, or empty for none", v => v.Length == 0 || IsWebAddress(v), apply);

    /// <summary>
    /// Trimming serves only the test: "  " is refused, but " id " is accepted and stored with its
    /// spaces.
    /// </summary>
    private static SettingKey Identifier(string name, Func<GameSettings, string, GameSettings> apply) =>
        Strings(name, "a text that is not empty", v => v.Trim().Length > 0, apply);

    private static SettingKey Text(string name, Func<GameSettings, string, GameSettings> apply) =>
        Strings(name, "a text", _ => true, apply);

    private static SettingKey Strings(string name, string expected, Func<string, bool> valid, Func<GameSettings, string, GameSettings> apply)
    {
        // Shared by both sources, so a file and a variable accept the same strings. An accepted
        // string is passed on unchanged.
        object? Check(string? v) => v is not null && valid(v) ? v : null;
        return new(name, expected,
            json => json.ValueKind == JsonValueKind.String ? Check(json.GetString()) : null,
            Check,
            (s, v) => apply(s, (string)v));
    }

    /// <summary>
    /// JSON must hold a real true or false, so the string "true" is refused there. A variable's
    /// text may use any letter case, as in "True", but "1" and "yes" are refused.
    /// </summary>
    private static SettingKey Flag(string name, Func<GameSettings, bool, GameSettings> apply) =>
        new(name, "true or false",
            json => json.ValueKind switch { JsonValueKind.True => true, JsonValueKind.False => false, _ => null },
            text => bool.TryParse(text.Trim(), out var v) ? v : null,
            (s, v) => apply(s, (bool)v));

    private static SettingKey Number(string name, double min, double max, Func<GameSettings, double, GameSettings> apply)
    {
        // Both bounds are included, so 0 and 1 are valid for a range from 0 to 1. NaN and
        // infinity, which the text parser can yield, are refused.
        object? Check(double v) => double.IsFinite(v) && v >= min && v <= max ? v : null;
        return new(name, $"a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}",
            json => json.ValueKind == JsonValueKind.Number && json.TryGetDouble(out var v) ? Check(v) : null,
            text => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? Check(v) : null,
            (s, v) => apply(s, (double)v));
    }

    private static SettingKey OneOf(string name, int[] allowed, Func<GameSettings, int, GameSettings> apply)
    {
        // The second test refuses fractions: with 30 in the list, 30.0 passes, while 30.5 is cut
        // to 30, is found, and then fails because 30.5 is not 30. The result is boxed as an int
        // because the apply step unboxes an int.
        object? Check(double v) => allowed.Contains((int)v) && v == (int)v ? (int)v : null;
        return new(name, "one of " + string.Join(", ", allowed),
            json => json.ValueKind == JsonValueKind.Number && json.TryGetDouble(out var v) ? Check(v) : null,
            text => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? Check(v) : null,
            (s, v) => apply(s, (int)v));
    }

    /// <summary>One of an enumeration's values, written as its name in lower case.</summary>
    private static SettingKey Word<T>(string name, Func<GameSettings, T, GameSettings> apply) where T : struct, Enum
    {
        // Built from the enumeration, so a new member is accepted without a change here. Two
        // members that differ only in letter case would make ToDictionary throw.
        var words = Enum.GetValues<T>().ToDictionary(v => WordOf(v), v => v);
        // Looking up the word rather than parsing the enumeration keeps out numbers such as "0".
        // The match is case-sensitive after trimming, so only the lower-case spelling is accepted.
        object? Check(string? v) => v is not null && words.TryGetValue(v.Trim(), out var value) ? value : null;
        return new(name, "one of " + string.Join(", ", words.Keys),
            json => json.ValueKind == JsonValueKind.String ? Check(json.GetString()) : null,
            Check,
            (s, v) => apply(s, (T)v));
    }

    /// <summary>How a settings file writes an enumeration's value.</summary>
    public static string WordOf<T>(T value) where T : struct, Enum => value.ToString().ToLowerInvariant();

    /// <summary>A shipped language's code, kept as the language spells it ("pt_br" is "pt-BR"), or "" for the system's.</summary>
    private static SettingKey LanguageCode(string name, Func<GameSettings, string, GameSettings> apply)
    {
        // Fetched once, while All is being built, and shared by the check and the error text; the
        // codes are listed only when Expected is asked for.
        var set = LanguageSet.Of(ProgramFolder.Assets);
        // There are three outcomes: blank text becomes "", a valid value that lets ForRun choose
        // the system's language; a known code becomes the set's own spelling; an unknown code
        // becomes null and is refused.
        object? Check(string? v) => v is null ? null : v.Trim().Length == 0 ? "" : set.Find(v.Trim())?.Code;
        return new(name, () => $"one of {string.Join(", ", set.Codes)}, or \"\" for the system's",
            json => json.ValueKind == JsonValueKind.String ? Check(json.GetString()) : null,
            Check,
            (s, v) => apply(s, (string)v));
    }

    /// <summary>
    /// The scheme test matters because other absolute addresses, such as "mailto:" or "file:" ones,
    /// also parse as a Uri.
    /// </summary>
    private static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0;

    private static string UpperSnake(string camel)
    {
        var builder = new StringBuilder();
        foreach (var c in camel)
        {
            // The length test avoids a leading underscore if the name starts with a capital.
            // "adAppId" becomes AD_APP_ID; adjacent capitals would each get their own underscore.
            if (char.IsUpper(c) && builder.Length > 0) builder.Append('_');
            builder.Append(char.ToUpperInvariant(c));
        }
        return builder.ToString();
    }
}
