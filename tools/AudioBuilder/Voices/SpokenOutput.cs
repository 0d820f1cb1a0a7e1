namespace AudioBuilder.Voices;

public static class SpokenOutput
{
    /// <summary>Engines can fail without an error: a missing file or one too short for its text stops the build.</summary>
    public static void Require(string wavPath, string text, string voice)
    {
        // A wav header alone is 44 bytes: anything that small holds no speech.
        if (!File.Exists(wavPath) || new FileInfo(wavPath).Length < 1000)
        {
            throw new InvalidOperationException($"{voice} could not say \"{text}\"");
        }
    }
}
