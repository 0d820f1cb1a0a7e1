using Engine;

namespace Bench;

/// <summary>A desktop that opens no browser and ignores quit, so a bot tapping everything cannot leave the run.</summary>
internal sealed class QuietPlatform : IPlatformServices
{
    public PlatformKind Kind => PlatformKind.Desktop;
    public bool IsTouchDevice => false;
    public IAndroidBridge? Android => null;

    public void OpenWebAddress(Uri address) { }

    public void Quit() { }
}
