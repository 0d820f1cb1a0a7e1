namespace Game.App;

/// <summary>Where the spoken names and praise of the language the game speaks are found: each language's clips have
/// their own folder and their own resource keys, so two languages never mix.</summary>
public static class SpokenLanguage
{
    public static string Code => "en";

    public static string Folder => $"voices/{Code}";

    public static string Resource(string key) => $"{Code}/{key}";
}
