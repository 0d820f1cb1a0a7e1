using Engine;
using Game.App;

namespace Game.Parents;

/// <summary>The device as the game reaches it: every web address, from the menu or an ad, waits for the parent gate,
/// and so does quitting in lock mode. With the gate switched off outside lock mode, links open at once.</summary>
public sealed class GatedPlatform(IPlatformServices device) : IPlatformServices
{
    public IPlatformServices Device => device;
    public PlatformKind Kind => device.Kind;
    public bool IsTouchDevice => device.IsTouchDevice;
    public IAndroidBridge? Android => device.Android;

    public void OpenWebAddress(Uri address)
    {
        if (GameSettings.Current is { ParentGate: false, LockMode: false }) device.OpenWebAddress(address);
        else ParentGate.Ask(() => device.OpenWebAddress(address));
    }

    public void Quit()
    {
        if (GameSettings.Current.LockMode) ParentGate.Ask(device.Quit);
        else device.Quit();
    }
}
