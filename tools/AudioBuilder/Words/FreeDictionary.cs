using System.IO.Compression;
using System.Text;

namespace AudioBuilder.Words;

/// <summary>One of FreeDict's dictd dictionaries: an index of headwords with base-64 offsets into a gzip-compressed text.</summary>
public sealed class FreeDictionary
{
    private const string Folder = "/usr/share/dictd";
    private const string Digits = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/";
    /// <summary>
    /// One headword can have several entries, and a lookup gives an empty sequence, not an error,
    /// for a missing one. Keys are lower-cased here and again in Entries.
    /// </summary>
    private readonly ILookup<string, (long Offset, int Length)> index;
    private readonly byte[] text;

    private FreeDictionary(ILookup<string, (long, int)> index, byte[] text)
    {
        this.index = index;
        this.text = text;
    }

    /// <param name="pair">FreeDict's name of the two languages, from first: <c>eng-deu</c>, <c>slk-eng</c>.</param>
    public static string Package(string pair) => $"dict-freedict-{pair}";

    public static FreeDictionary? Open(string pair)
    {
        var stem = Path.Combine(Folder, $"freedict-{pair}");
        if (!File.Exists(stem + ".index") || !File.Exists(stem + ".dict.dz"))
        {
            return null;
        }
        var entries = File.ReadLines(stem + ".index")
            .Select(line => line.Split('\t'))
            .Where(parts => parts.Length >= 3)
            .ToLookup(parts => parts[0].ToLowerInvariant(), parts => (Number(parts[1]), (int)Number(parts[2])));
        using var compressed = File.OpenRead(stem + ".dict.dz");
        using var gzip = new GZipStream(compressed, CompressionMode.Decompress);
        using var whole = new MemoryStream();
        gzip.CopyTo(whole);
        return new FreeDictionary(entries, whole.ToArray());
    }

    /// <summary>The text of every entry for a headword, empty when it has none.</summary>
    public IReadOnlyList<string> Entries(string headword) =>
        index[headword.ToLowerInvariant()].Select(entry => Encoding.UTF8.GetString(text, (int)entry.Offset, entry.Length)).ToList();

    /// <summary>
    /// Each character is a base-64 digit, highest first: "Bc" is 1 * 64 + 28 = 92.
    /// </summary>
    private static long Number(string digits) => digits.Aggregate(0L, (value, digit) => value * 64 + Digits.IndexOf(digit));
}
