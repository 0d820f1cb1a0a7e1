namespace Engine.RaylibBackend;

/// <summary>When the texture cache lets an uploaded picture go: a new scene keeps only what its first frame drew,
/// and otherwise a picture goes once it has not been drawn for a while.</summary>
internal static class TextureRelease
{
    public const double AfterSeconds = 2;

    /// <param name="newSceneFrame">The frame a new scene was built in, when <paramref name="sceneChanged"/>.</param>
    public static bool IsStale(double lastDrawn, long lastDrawnFrame, double now, bool sceneChanged, long newSceneFrame) =>
        sceneChanged ? lastDrawnFrame < newSceneFrame : now - lastDrawn >= AfterSeconds;
}
