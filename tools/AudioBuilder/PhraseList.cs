/*
 * Builds, writes and checks the tab-separated list of a language's clips. Write and IsCurrent both
 * go through Text, so a list just written compares as current until the words change.
 */
using System.Text;
using AudioBuilder.Languages;

namespace AudioBuilder;

/// <summary><c>voices/CODE/phrases.tsv</c>: each clip's file and the text it speaks, so any tool can tell what a clip says.</summary>
public static class PhraseList
{
    public static string RelativePath(string code) => $"voices/{code}/phrases.tsv";

    public static string Text(LanguageWords words)
    {
        var lines = new StringBuilder();
        foreach (var clip in SpokenClip.Of(words))
        {
            // The line end is a fixed line feed, which keeps the text identical on every platform.
            lines.Append(Path.GetFileName(clip.RelativePath)).Append('\t').Append(clip.Text).Append('\n');
        }
        return lines.ToString();
    }

    public static void Write(string assets, LanguageWords words)
    {
        var path = Path.Combine(assets, RelativePath(words.Code));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, Text(words), new UTF8Encoding(false));
    }

    /// <summary>
    /// A missing file counts as out of date, and so does any difference in wording, order or line
    /// ends.
    /// </summary>
    public static bool IsCurrent(string assets, LanguageWords words)
    {
        var path = Path.Combine(assets, RelativePath(words.Code));
        return File.Exists(path) && File.ReadAllText(path) == Text(words);
    }
}
