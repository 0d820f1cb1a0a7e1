using Engine;
using Game.App;

namespace Desktop.Ads;

/// <summary>The app's own ads for its other games: banner strips and full-screen pictures, with a colour for each
/// to stand in while its picture is missing.</summary>
public static class HouseAds
{
    public const int Count = 3;

    private static readonly Color[] Colours = [Color.FromHex(0x3A8FE0), Color.FromHex(0x5CC45A), Color.FromHex(0xF2A33A)];

    public static string Banner(int index) => $"scene/ad_house_{index + 1}";

    public static string FullScreen(int index) => $"scene/ad_full_{index + 1}";

    public static Color Colour(int index) => Colours[index % Count];

    /// <summary>Where a tap on a house ad leads: the developer's page of games in the store.</summary>
    public static string Page => GameSettings.Current.DeveloperStorePage;

    /// <summary>An ad's "more" button is there only when it has a page to lead to.</summary>
    public static bool HasPage => Page.Length > 0;
}
