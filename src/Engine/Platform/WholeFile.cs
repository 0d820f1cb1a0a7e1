namespace Engine;

/// <summary>Writes a file whole or not at all: the content goes to a temporary file beside it, flushed to the disk,
/// which is then renamed over it, so a write that fails at any step leaves the file before as it was.</summary>
public static class WholeFile
{
    /// <summary>The temporary file's ending; a folder of such files passes over those a failed write left behind.</summary>
    public const string TemporaryEnding = ".tmp";

    /// <summary>Writes <paramref name="path"/>, making its folder if need be. A failure to write, flush or rename takes the
    /// temporary file away again and is thrown on as the <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> it was.</summary>
    /// <param name="replace">Renames the finished temporary file over the target.</param>
    public static void Write(string path, Action<Stream> content, Action<string, string>? replace = null)
    {
        var temporary = path + TemporaryEnding;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                content(stream);
                stream.Flush(flushToDisk: true);
            }
            (replace ?? Rename)(temporary, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temporary);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                // The write's own failure is the one worth telling.
            }
            throw;
        }
    }

    /// <summary>Renames a finished temporary file over its target: what <see cref="Write"/> does unless told otherwise.</summary>
    public static void Rename(string temporary, string target) => File.Move(temporary, target, overwrite: true);
}
