/*
 * Ignores every drawing call and keeps no state, so its methods can be called in any order; only
 * text measuring returns a result.
 */
namespace Engine;

/// <summary>Draws nothing; for runs without a window.</summary>
public sealed class NullGraphics : IGraphicsBackend
{
    public void BeginFrame(Color background) { }
    public void DrawQuad(Texture texture, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color tint) { }
    public void DrawRectangle(Rect rect, Color color) { }
    public void DrawText(string text, Vector2 centre, float size, Color color, float maxWidth = float.PositiveInfinity) { }
    /// <summary>
    /// Uses the estimate that RecordingGraphics.Measure starts with, so text split by width breaks
    /// alike under both unless that measure is replaced.
    /// </summary>
    public float TextWidth(string text, float size) => TextEstimate.Width(text, size);
    public void EndFrame() { }
}
