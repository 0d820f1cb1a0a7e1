using Engine;
using Game.App;
using Game.Scenes;

namespace Game.Tests.App;

public sealed class ViewBoundsTests
{
    // A 1280 x 720 view spans x ±8.89 and y ±5; the margin is 0.33 and the banner keeps 1.39 along the bottom.
    [Theory]
    [InlineData(1f, 2f, 2f, 1f, 2f)]
    [InlineData(8.5f, 0f, 2f, 7.56f, 0f)]
    [InlineData(-8.5f, 0f, 2f, -7.56f, 0f)]
    [InlineData(0f, 4.5f, 2f, 0f, 3.67f)]
    [InlineData(0f, -4.5f, 2f, 0f, -2.61f)]
    [InlineData(3f, 0f, 20f, 0f, 0f)]
    public void A_picture_moves_in_only_as_far_as_it_pokes_out(float x, float y, float width, float expectedX, float expectedY)
    {
        GameHost.StartIn(MenuScene.Name, 1280, 720);

        var placed = ViewBounds.KeepInside(new Vector3(x, y, -0.5f), new Vector2(width, 2f), Camera.Main!);

        Assert.Equal(expectedX, placed.X, 0.01f);
        Assert.Equal(expectedY, placed.Y, 0.01f);
        Assert.Equal(-0.5f, placed.Z);
    }

    // In a game the home button covers x 7.22 to 8.56 and y 3.33 to 4.67, and a picture keeps 0.11 from it.
    [Theory]
    [InlineData(7f, 3.6f, 6.11f, 3.6f)]
    [InlineData(7.5f, 3f, 7.5f, 2.22f)]
    [InlineData(5f, 3.6f, 5f, 3.6f)]
    [InlineData(7.5f, 1.5f, 7.5f, 1.5f)]
    public void A_picture_under_the_home_button_moves_the_shorter_way_clear_of_it(float x, float y, float expectedX, float expectedY)
    {
        GameHost.StartIn(PuzzleScene.Name, 1280, 720);

        var placed = ViewBounds.KeepInside(new Vector3(x, y, -0.5f), new Vector2(2f, 2f), Camera.Main!);

        Assert.Equal(expectedX, placed.X, 0.01f);
        Assert.Equal(expectedY, placed.Y, 0.01f);
    }
}
