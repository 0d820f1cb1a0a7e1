using Engine;
using Game.Scenes;

namespace Game.Tests.App;

public sealed class LayoutTests
{
    [Theory]
    [InlineData("Menu", 1280, 720)]
    [InlineData("Puzzle", 1280, 720)]
    [InlineData("Sorting", 1280, 720)]
    [InlineData("Learn", 1280, 720)]
    [InlineData("Learn", 1024, 768)]
    [InlineData("MapShadows", 1280, 720)]
    [InlineData("Pop", 1280, 720)]
    [InlineData("Words", 1280, 720)]
    public void Every_button_stays_clear_of_the_banner_strip_along_the_bottom(string scene, int width, int height)
    {
        var host = GameHost.StartIn(scene, width, height);
        host.Run(2f);
        var bannerTop = height - SceneKit.BannerClearance * height / 720f;

        var buttons = host.World.AllObjects().Where(o => o.GetComponent<Button>() is not null).ToList();
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            var element = button.GetComponent<UiElement>()!;
            var (_, _, bottomRight, bottomLeft) = element.ScreenCorners();
            Assert.True(MathF.Max(bottomRight.Y, bottomLeft.Y) <= bannerTop + 0.5f, $"{button.Name} reaches under the banner");
        }
    }
}
