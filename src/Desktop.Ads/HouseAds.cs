using Engine;
using Game.App;
using Game.Languages;

namespace Desktop.Ads;

/// <summary>The app's own ads for its other games: banner strips and full-screen pictures, with a colour for each
/// to stand in while its picture is missing.</summary>
public static class HouseAds
{
    public const int Count = 3;

    private static readonly Color[] Colours = [Color.FromHex(0x3A8FE0), Color.FromHex(0x5CC45A), Color.FromHex(0xF2A33A)];

    private static readonly string[] WordKeys = ["ads.pop", "ads.train", "ads.colours"];

    private static readonly Color[] WordColours = [Color.FromHex(0xFF3B4E), Color.FromHex(0xFF9A1F), Color.FromHex(0x9B59F0)];

    // Where each word goes, as fractions of its picture: in a strip, the room between the drawing and the "more"
    // button; in a full-screen picture, the sky above the drawing.
    private static readonly Rect BannerWordBox = new(0.36f, 0.2f, 0.48f, 0.62f);
    private static readonly Rect FullScreenWordBox = new(0.14f, 0.04f, 0.72f, 0.24f);

    public static string Banner(int index) => $"scene/ad_house_{index + 1}";

    public static string FullScreen(int index) => $"scene/ad_full_{index + 1}";

    public static Color Colour(int index) => Colours[index % Count];

    /// <summary>The word an ad says, in the game's language.</summary>
    public static string Word(int index) => Texts.Show(WordKeys[index % Count]);

    public static Color WordColour(int index) => WordColours[index % Count];

    public static Rect BannerWord(Rect picture) => Within(picture, BannerWordBox);

    public static Rect FullScreenWord(Rect picture) => Within(picture, FullScreenWordBox);

    private static Rect Within(Rect picture, Rect fraction) =>
        new(picture.X + fraction.X * picture.Width, picture.Y + fraction.Y * picture.Height, fraction.Width * picture.Width, fraction.Height * picture.Height);

    /// <summary>Where a tap on a house ad leads: the developer's page of games in the store.</summary>
    public static string Page => GameSettings.Current.DeveloperStorePage;

    /// <summary>An ad's "more" button is there only when it has a page to lead to.</summary>
    public static bool HasPage => Page.Length > 0;
}
