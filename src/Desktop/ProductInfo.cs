using System.Reflection;

namespace Desktop;

/// <summary>The game's name and the version its project file sets, for the window's title.</summary>
public static class ProductInfo
{
    public const string Name = "Toddler Vehicles";

    public static string Version { get; } =
        typeof(ProductInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "";

    public static string WindowTitle => $"{Name} {Version}";
}
