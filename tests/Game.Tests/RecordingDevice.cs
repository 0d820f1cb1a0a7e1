using Engine;

namespace Game.Tests;

/// <summary>A device that only records the addresses it was asked to open and the quits.</summary>
internal sealed class RecordingDevice : IPlatformServices
{
    public List<Uri> Opened { get; } = [];
    public int Quits { get; private set; }
    public PlatformKind Kind => PlatformKind.Desktop;
    public bool IsTouchDevice => false;
    public IAndroidBridge? Android => null;
    public void OpenWebAddress(Uri address) => Opened.Add(address);
    public void Quit() => Quits++;
}
