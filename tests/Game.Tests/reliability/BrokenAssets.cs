/*
 * Copies the whole asset folder into a uniquely named folder under the temp path, damages one
 * entry of the copy and exposes the copy's root for a test to load from. The unique name lets
 * several copies exist at once. The caller owns the copy, and disposing it deletes the folder with
 * all its content.
 */
namespace Game.Tests.Reliability;

public enum Breakage { Garbage, Truncated, Empty, Missing }

/// <summary>A throw-away copy of the repository's assets with one file or folder broken.</summary>
internal sealed class BrokenAssets : IDisposable
{
    private BrokenAssets(string root) => Root = root;

    public string Root { get; }

    public static BrokenAssets With(string relativePath, Breakage breakage)
    {
        var copy = new BrokenAssets(Path.Combine(Path.GetTempPath(), "broken-assets-" + Guid.NewGuid().ToString("N")));
        CopyFolder(GameHost.AssetRoot, copy.Root);
        var target = Path.Combine(copy.Root, relativePath);
        if (breakage == Breakage.Missing)
        {
            // A folder can be the target only for Missing, since the other breakages read the
            // target as a file.
            if (Directory.Exists(target)) Directory.Delete(target, recursive: true);
            else File.Delete(target);
            return copy;
        }
        var bytes = File.ReadAllBytes(target);
        // A 10-byte file passes through Truncated unchanged, because Min(10, 30) keeps all of it.
        File.WriteAllBytes(target, breakage switch
        {
            Breakage.Garbage => Garbage(bytes.Length),
            Breakage.Truncated => bytes[..Math.Min(bytes.Length, 30)],
            _ => [],
        });
        return copy;
    }

    /// <summary>Noise of the file's own length that no picture or sound reader accepts: it starts with no signature.</summary>
    private static byte[] Garbage(int length)
    {
        // At least 64 bytes, so index 0 exists even when the source file is empty; the fixed seed
        // repeats the same noise on each run.
        var noise = new byte[Math.Max(length, 64)];
        new Random(7).NextBytes(noise);
        noise[0] = 0;
        return noise;
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.GetDirectories(from)) CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
