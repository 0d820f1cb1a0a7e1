namespace Engine;

/// <summary>What the device offers beyond drawing and sound.</summary>
public interface IPlatformServices
{
    PlatformKind Kind { get; }

    /// <summary>Whether the pointer is a finger rather than a mouse.</summary>
    bool IsTouchDevice { get; }

    IAndroidBridge? Android { get; }

    /// <summary>Hands an address to the device's browser. Only called with http and https addresses.</summary>
    void OpenWebAddress(Uri address);

    void Quit();
}
