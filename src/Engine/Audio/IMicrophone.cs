namespace Engine;

/// <summary>A sound input, opened only while it records.</summary>
public interface IMicrophone
{
    /// <summary>Opens the input and starts recording mono at <paramref name="sampleRate"/>; what came of it.</summary>
    MicrophoneState Start(int sampleRate);

    /// <summary>Moves what was recorded since the last call into <paramref name="into"/>.</summary>
    void Drain(List<float> into);

    /// <summary>Stops recording and closes the input.</summary>
    void Stop();
}

public enum MicrophoneState
{
    Recording,

    /// <summary>The machine has no sound input.</summary>
    Missing,

    /// <summary>Another program holds the input.</summary>
    Busy,

    /// <summary>The system does not let the game use the input.</summary>
    Refused,
}
