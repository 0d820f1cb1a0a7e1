namespace Engine;

/// <summary>Text broken into lines no wider than a width: at spaces, and inside a word only when the word alone is
/// wider (a long file path has no spaces to break at). The text's own line breaks are kept.</summary>
public static class LineBreaks
{
    public static IReadOnlyList<string> Of(string text, float width, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var current = "";
            foreach (var word in paragraph.Split(' '))
            {
                var joined = current.Length == 0 ? word : current + " " + word;
                if (measure(joined) <= width)
                {
                    current = joined;
                    continue;
                }
                if (current.Length > 0) lines.Add(current);
                current = word;
                while (current.Length > 1 && measure(current) > width)
                {
                    var fits = FittingPrefix(current, width, measure);
                    lines.Add(current[..fits]);
                    current = current[fits..];
                }
            }
            lines.Add(current);
        }
        return lines;
    }

    /// <summary>At least one character, so a width too narrow for any still makes progress; never half a surrogate pair.</summary>
    private static int FittingPrefix(string word, float width, Func<string, float> measure)
    {
        var length = word.Length - 1;
        while (length > 1 && (measure(word[..length]) > width || char.IsHighSurrogate(word[length - 1]))) length--;
        return length;
    }
}
