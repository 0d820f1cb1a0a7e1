using System.Globalization;

namespace AudioBuilder;

public static class OggEncoder
{
    public const string SoundQuality = "3";

    /// <summary>Encodes a WAV file to Ogg Vorbis at a quality of oggenc's scale; the stream serial comes from the output
    /// name so re-encoding does not churn it.</summary>
    public static void Encode(string wavPath, string oggPath, string quality = SoundQuality)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(oggPath)!);
        var serial = (uint)DeterministicSerial(Path.GetFileName(oggPath));
        ExternalTool.RunOrThrow("oggenc", "--quiet", "-q", quality, "--serial", serial.ToString(CultureInfo.InvariantCulture), "-o", oggPath, wavPath);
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
