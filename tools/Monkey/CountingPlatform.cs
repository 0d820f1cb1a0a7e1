using Engine;

namespace Monkey;

/// <summary>A device whose quit and browser only count, so a tapped "yes" or store button never ends the run.</summary>
internal sealed class CountingPlatform : IPlatformServices
{
    public PlatformKind Kind => PlatformKind.Desktop;
    /// <summary>Switched by the monkey between scene visits, so pieces are driven by fingers on some visits and by a mouse on others.</summary>
    public bool IsTouchDevice { get; set; }
    public IAndroidBridge? Android => null;
    public int Quits { get; private set; }
    public int AddressesOpened { get; private set; }

    public void OpenWebAddress(Uri address) => AddressesOpened++;

    public void Quit() => Quits++;
}
