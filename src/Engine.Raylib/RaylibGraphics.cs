using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>Draws the game view letterboxed into the window. When the last frame is to be saved it draws into a
/// window-sized target first and then shows the target, so the picture is exactly what was shown; otherwise straight
/// into the window, which spares the software renderers of small machines a full-window copy every frame.</summary>
public sealed class RaylibGraphics : IGraphicsBackend, IDisposable
{
    private readonly RaylibWindow window;
    private readonly RaylibTextures textures = new();
    private readonly Lettering lettering;
    private readonly bool keepLastFrame;
    private RenderTexture2D target;
    private Letterbox box;

    /// <param name="keepLastFrame">Whether <see cref="SaveLastFrame"/> will be called.</param>
    public RaylibGraphics(RaylibWindow window, Lettering lettering, bool keepLastFrame = false)
    {
        this.window = window;
        this.keepLastFrame = keepLastFrame;
        this.lettering = lettering;
    }

    public void BeginFrame(Engine.Color background)
    {
        box = window.Letterbox;
        if (keepLastFrame)
        {
            FitTarget();
            Raylib.BeginTextureMode(target);
        }
        else
        {
            Raylib.BeginDrawing();
        }
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        // Mirrored sprites reverse their corner order; they must not be culled.
        Rlgl.DisableBackfaceCulling();
        var view = box.WindowRect;
        var x = (int)MathF.Round(view.X);
        var y = (int)MathF.Round(view.Y);
        var w = (int)MathF.Round(view.X + view.Width) - x;
        var h = (int)MathF.Round(view.Y + view.Height) - y;
        Raylib.BeginScissorMode(x, y, w, h);
        // A clear inside the scissor fills the view far faster than drawing a rectangle over it.
        Raylib.ClearBackground(ToRaylib(background));
    }

    public void DrawQuad(Engine.Texture texture, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Engine.Color tint)
    {
        // A fully transparent quad changes no pixel; a finished fade would otherwise cost a whole-view blend every frame.
        if (ToByte(tint.A) == 0) return;
        var tl = box.ToWindow(topLeft);
        var tr = box.ToWindow(topRight);
        var br = box.ToWindow(bottomRight);
        var bl = box.ToWindow(bottomLeft);
        var drawnScale = MathF.Min(Vector2.Distance(tl, tr) / texture.Width, Vector2.Distance(tl, bl) / texture.Height);
        if (textures.IdOf(texture, drawnScale) is not { } id) return;
        var c = ToRaylib(tint);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(0, 1);
        Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(1, 1);
        Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(1, 0);
        Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void DrawRectangle(Rect rect, Engine.Color color)
    {
        var topLeft = box.ToWindow(new Vector2(rect.X, rect.Y));
        Raylib.DrawRectangleRec(new Rectangle(topLeft.X, topLeft.Y, rect.Width * box.Scale, rect.Height * box.Scale), ToRaylib(color));
    }

    public void DrawText(string text, Vector2 centre, float size, Engine.Color color, float maxWidth = float.PositiveInfinity)
    {
        var windowSize = size * box.Scale;
        if (windowSize < 1 || text.Length == 0) return;
        var widest = maxWidth * box.Scale;
        if (lettering.Shaped.Draw(text, box.ToWindow(centre), windowSize, ToRaylib(color), widest)) return;
        var line = lettering.Plain(text, windowSize, widest);
        Raylib.DrawTextEx(line.Face, text, box.ToWindow(centre) - line.Extent / 2, line.Size, line.Spacing, ToRaylib(color));
    }

    public float TextWidth(string text, float size)
    {
        var scale = box.Scale > 0 ? box.Scale : 1;
        return lettering.Width(text, size * scale) / scale;
    }

    public void EndFrame()
    {
        Raylib.EndScissorMode();
        textures.ReleaseUnused();
        if (!keepLastFrame)
        {
            Raylib.EndDrawing();
            return;
        }
        Raylib.EndTextureMode();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        // The target already holds blended colours; blending it again would darken what is translucent.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height), Vector2.Zero, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndDrawing();
    }

    /// <summary>Tells the backend a new scene was built, with every object there now is: the pictures it shows are
    /// decoded at once, and those only the old scene drew can go.</summary>
    public void SceneChanged(IReadOnlyList<SceneObject> objects) => textures.SceneChanged(objects);

    /// <summary>Writes the last drawn frame, bars included, as a PNG picture; only when made to keep it.</summary>
    public bool SaveLastFrame(string path)
    {
        if (!keepLastFrame || !Raylib.IsRenderTextureValid(target)) return false;
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return saved;
    }

    private void FitTarget()
    {
        var size = window.WindowSize;
        var width = Math.Max(1, (int)size.X);
        var height = Math.Max(1, (int)size.Y);
        if (Raylib.IsRenderTextureValid(target) && target.Texture.Width == width && target.Texture.Height == height) return;
        if (Raylib.IsRenderTextureValid(target)) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
    }

    private static Raylib_cs.Color ToRaylib(Engine.Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    public void Dispose()
    {
        if (Raylib.IsRenderTextureValid(target)) Raylib.UnloadRenderTexture(target);
        textures.Dispose();
        lettering.Dispose();
    }
}
