namespace Engine;

/// <summary>What the engine needs of a drawing backend. Coordinates are pixels of the game view,
/// origin at the top left; the backend places the view in its window.</summary>
public interface IGraphicsBackend
{
    void BeginFrame(Color background);

    /// <summary>Draws a texture mapped onto a quad whose corners are, in order, the texture's top left,
    /// top right, bottom right and bottom left.</summary>
    void DrawQuad(Texture texture, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color tint);

    void DrawRectangle(Rect rect, Color color);

    /// <summary>Draws one line of text centred on a point, made smaller where it would be wider than
    /// <paramref name="maxWidth"/>, so a language's longer words stay inside their box.</summary>
    void DrawText(string text, Vector2 centre, float size, Color color, float maxWidth = float.PositiveInfinity);

    /// <summary>How wide one line of text is drawn at this size, before any fitting, so a screen can break a long text
    /// into lines instead of having it drawn smaller.</summary>
    float TextWidth(string text, float size);

    void EndFrame();
}
