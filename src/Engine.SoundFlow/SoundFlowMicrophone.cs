/*
 * Records mono samples from the default input into a list that the caller empties with Drain while
 * recording goes on. Start builds an engine and a device and hooks Captured to it; Stop takes them
 * down in reverse and throws away what was not drained, so the last Drain must come before Stop.
 */
using SoundFlow.Abstracts;
using SoundFlow.Abstracts.Devices;
using SoundFlow.Backends.MiniAudio;
using SoundFlow.Enums;
using SoundFlow.Structs;

namespace Engine.SoundFlowBackend;

/// <summary>The system's default sound input through the sound library. Its audio engine lives only while it
/// records, so the input is open for no longer than that.</summary>
public sealed class SoundFlowMicrophone : IMicrophone, IDisposable
{
    /// <summary>
    /// Guards only the recorded list, which the device's callback fills while a caller drains it;
    /// engine and device are used outside it.
    /// </summary>
    private readonly Lock gate = new();
    private readonly List<float> recorded = [];
    private AudioEngine? engine;
    private AudioCaptureDevice? device;

    public MicrophoneState Start(int sampleRate)
    {
        // A second Start begins afresh: the earlier device is closed and its undrained samples are
        // lost.
        Stop();
        try
        {
            engine = new MiniAudioEngine();
            engine.UpdateAudioDevicesInfo();
            if (engine.CaptureDevices.Length == 0)
            {
                Stop();
                return MicrophoneState.Missing;
            }
            device = engine.InitializeCaptureDevice(null, new AudioFormat { Format = SampleFormat.F32, Channels = 1, SampleRate = sampleRate });
            device.OnAudioProcessed += Captured;
            device.Start();
            return MicrophoneState.Recording;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A failure can come after the engine or device was made, so whatever exists is
            // released before the answer.
            Stop();
            return StateOf(e.Message);
        }
    }

    /// <summary>The library says why in words alone; a busy device and a refusal are told apart by them.</summary>
    private static MicrophoneState StateOf(string message)
    {
        // Order matters: a message with both "in use" and "access" counts as busy.
        if (message.Contains("busy", StringComparison.OrdinalIgnoreCase) || message.Contains("in use", StringComparison.OrdinalIgnoreCase)) return MicrophoneState.Busy;
        if (message.Contains("denied", StringComparison.OrdinalIgnoreCase) || message.Contains("permission", StringComparison.OrdinalIgnoreCase) || message.Contains("access", StringComparison.OrdinalIgnoreCase))
            return MicrophoneState.Refused;
        return MicrophoneState.Missing;
    }

    private void Captured(Span<float> samples, Capability capability)
    {
        // The samples are copied into the list, as the span must not outlive the call.
        lock (gate) recorded.AddRange(samples);
    }

    public void Drain(List<float> into)
    {
        lock (gate)
        {
            into.AddRange(recorded);
            recorded.Clear();
        }
    }

    public void Stop()
    {
        if (device is not null)
        {
            // Unhooked before the device stops, and the list is cleared last, once the device is
            // gone.
            device.OnAudioProcessed -= Captured;
            device.Stop();
            device.Dispose();
            device = null;
        }
        engine?.Dispose();
        engine = null;
        lock (gate) recorded.Clear();
    }

    public void Dispose() => Stop();
}
