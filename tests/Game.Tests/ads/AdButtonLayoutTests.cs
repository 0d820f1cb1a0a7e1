using Desktop.Ads;
using Engine;
using Game.Scenes;

namespace Game.Tests.Ads;

/// <summary>The way out of a full-screen ad lies over none of the buttons of the games that show one, at every view
/// shape, so a second tap on it cannot take the child home.</summary>
public sealed class AdButtonLayoutTests
{
    [Theory]
    [InlineData(PuzzleScene.Name, 960, 720)]
    [InlineData(PuzzleScene.Name, 1280, 720)]
    [InlineData(PuzzleScene.Name, 1680, 720)]
    [InlineData(SortingScene.Name, 960, 720)]
    [InlineData(SortingScene.Name, 1280, 720)]
    [InlineData(SortingScene.Name, 1680, 720)]
    public void The_close_and_skip_buttons_cover_no_game_button(string scene, int width, int height)
    {
        var host = GameHost.StartIn(scene, width, height);
        host.Run(1);
        Rect[] ways = [InterstitialOverlay.CloseButton(width, height), VideoAdOverlay.SkipButton(width, height)];

        var buttons = host.World.AllObjects().Where(o => o.ActiveInHierarchy && o.GetComponent<Button>() is not null).ToList();
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            var (a, b, c, d) = button.GetComponent<UiElement>()!.ScreenCorners();
            Vector2[] corners = [a, b, c, d];
            var (min, max) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
            foreach (var way in ways)
                Assert.False(min.X < way.X + way.Width && way.X < max.X && min.Y < way.Y + way.Height && way.Y < max.Y, $"{button.Name} lies under an ad's button");
        }
    }
}
