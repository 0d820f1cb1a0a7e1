namespace AssetBuilder;

/// <summary>How two shadows that overlap under the cut looked when laid side by side at the size the puzzle draws
/// them: <see cref="Alike"/> pairs are kept out of one level as a lookalike is.</summary>
public enum ShadowVerdict { Alike, Apart }

/// <summary>The reviewed verdicts, one pair a line: first name, second name, verdict, why (tab-separated; # starts a
/// comment). A pair's names may come in either order.</summary>
public sealed class ShadowVerdicts
{
    public const string File = "art/shadow-verdicts.tsv";

    private readonly Dictionary<(string, string), ShadowVerdict> verdicts;

    private ShadowVerdicts(Dictionary<(string, string), ShadowVerdict> verdicts) => this.verdicts = verdicts;

    public static ShadowVerdicts Read(string repoRoot) => Parse(System.IO.File.ReadAllLines(Path.Combine(repoRoot, File)));

    public static ShadowVerdicts Parse(IEnumerable<string> lines)
    {
        var verdicts = new Dictionary<(string, string), ShadowVerdict>();
        foreach (var (line, number) in lines.Select((l, i) => (l.Trim(), i + 1)))
        {
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            var fields = line.Split('\t');
            if (fields.Length < 4 || !Enum.TryParse<ShadowVerdict>(fields[2], ignoreCase: true, out var verdict) || fields[3].Trim().Length == 0)
                throw new InvalidDataException($"{File}:{number}: want first, second, alike or apart, and why, tab-separated");
            verdicts[Key(fields[0], fields[1])] = verdict;
        }
        return new ShadowVerdicts(verdicts);
    }

    public ShadowVerdict? Of(string first, string second) =>
        verdicts.TryGetValue(Key(first, second), out var verdict) ? verdict : null;

    private static (string, string) Key(string first, string second)
    {
        var (a, b) = (first.Trim().ToUpperInvariant(), second.Trim().ToUpperInvariant());
        return string.CompareOrdinal(a, b) < 0 ? (a, b) : (b, a);
    }
}
