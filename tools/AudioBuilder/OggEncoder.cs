namespace AudioBuilder;

public static class OggEncoder
{
    private const string Quality = "3";

    /// <summary>Encodes a WAV file to Ogg Vorbis; the stream serial comes from the output name so re-encoding does not churn it.</summary>
    public static void Encode(string wavPath, string oggPath)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(oggPath)!);
        var serial = (uint)DeterministicSerial(Path.GetFileName(oggPath));
        ExternalTool.RunOrThrow("oggenc", "--quiet", "-q", Quality, "--serial", serial.ToString(System.Globalization.CultureInfo.InvariantCulture), "-o", oggPath, wavPath);
    }

    private static int DeterministicSerial(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 16777619u;
        }
        return (int)(hash & 0x7FFFFFFF);
    }
}
