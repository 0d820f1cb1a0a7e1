/*
 * Checks when TextureRelease.IsStale lets a texture go, by time since it was drawn or by a scene
 * change.
 */
using Engine.RaylibBackend;

namespace Engine.Raylib.Tests;

public sealed class TextureReleaseTests
{
    /// <summary>
    /// The two-second limit is inclusive: 10.0 - 8.0 is stale, 10.0 - 8.01 is not. After a scene
    /// change frame 200 counts as drawn by the new scene, while 199 is stale at 0.01 seconds old.
    /// </summary>
    [Theory]
    [InlineData("drawn a moment ago", 9.5, 100, 10.0, false, false)]
    [InlineData("not drawn for just under the wait", 8.01, 100, 10.0, false, false)]
    [InlineData("not drawn for the wait", 8.0, 100, 10.0, false, true)]
    [InlineData("drawn in the new scene's first frame", 9.99, 200, 10.0, true, false)]
    [InlineData("drawn just before the new scene", 9.99, 199, 10.0, true, true)]
    public void A_picture_goes_when_a_new_scene_did_not_draw_it_or_after_two_seconds_undrawn(string situation, double lastDrawn, long lastDrawnFrame, double now, bool sceneChanged, bool stale)
    {
        Assert.True(stale == TextureRelease.IsStale(lastDrawn, lastDrawnFrame, now, sceneChanged, newSceneFrame: 200), situation);
    }
}
