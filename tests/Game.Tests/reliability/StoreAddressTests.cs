/*
 * Drives the menu's two store buttons with store page settings that are not plain web addresses
 * and checks what comes of it. The test starts a headless host with a platform that records
 * addresses, waits for the menu, then taps each button while collecting the warnings it raises. It
 * ends by opening the puzzle scene from the same menu.
 */
using Engine;
using Game.App;
using Game.Scenes;

namespace Game.Tests.Reliability;

/// <summary>A store page setting that is not an http or https address is refused with one line and opens nothing,
/// whichever menu button asks for it, and the menu goes on working.</summary>
public sealed class StoreAddressTests
{
    /// <summary>
    /// Keeps each address in a list instead of opening it, so an empty list at the end proves that
    /// neither button got through.
    /// </summary>
    private sealed class RecordingPlatform : IPlatformServices
    {
        public List<Uri> Opened { get; } = [];
        public PlatformKind Kind => PlatformKind.Android;
        public bool IsTouchDevice => true;
        public IAndroidBridge? Android => null;
        public void OpenWebAddress(Uri address) => Opened.Add(address);
        public void Quit() { }
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/apps/toddler")]
    [InlineData("market://details?id=org.littlewheels.toddlervehicles")]
    [InlineData("intent://details#Intent;scheme=market;end")]
    [InlineData("data:text/html,<b>store</b>")]
    [InlineData("mailto:store@example.org")]
    [InlineData("//play.example.org/store")]
    [InlineData("play.example.org/store")]
    public void A_store_page_of_another_scheme_is_refused_with_one_line_and_nothing_opens(string address)
    {
        var platform = new RecordingPlatform();
        var host = GameHost.Create(platform: platform, settings: new GameSettings { AdsEnabled = false, DeveloperStorePage = address, AppStorePage = address });
        host.Boot();
        Assert.True(host.RunUntil(() => host.World.ActiveSceneName == MenuScene.Name, 2f));
        // Warnings from these 1.1 seconds of menu time come before the count in WarningsWhile, so
        // they are not charged to a button.
        host.Run(1.1f);

        foreach (var button in new[] { "MoreGamesButton", "RateButton" })
        {
            var lines = WarningsWhile(host, () => host.Tap(Element(host, button)));
            // The first check wants one line saying "refused"; the second wants no other line
            // beside it.
            Assert.Single(lines, line => line.Contains("refused", StringComparison.Ordinal));
            Assert.Single(lines);
        }
        Assert.Empty(platform.Opened);

        host.Tap(Element(host, "PuzzleButton"));
        host.Frame();
        Assert.Equal(PuzzleScene.Name, host.World.ActiveSceneName);
    }

    private static UiElement Element(HeadlessHost host, string name) =>
        host.World.AllObjects().Single(o => o.Name == name).GetComponent<UiElement>()!;

    /// <summary>
    /// Remembers how many warnings there were and returns those added after that, so the second
    /// button is not blamed for the first one's line.
    /// </summary>
    private static string[] WarningsWhile(HeadlessHost host, Action act)
    {
        var before = host.Warnings.Count;
        act();
        return [.. host.Warnings.Skip(before)];
    }
}
