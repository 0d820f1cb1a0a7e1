using System.Reflection;

namespace Desktop;

/// <summary>The game's name, which is the window's title (its class too, which the desktop entry names), and the
/// version its project file sets.</summary>
public static class ProductInfo
{
    public const string Name = "Toddler Vehicles";

    public static string Version { get; } =
        typeof(ProductInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "";
}
