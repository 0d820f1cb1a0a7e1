/*
 * Renders a frame from the current state of the scene. Draw begins the frame, has Gather fill the
 * draw lists and the behaviour snapshot in one walk, then runs the passes that consume them, later
 * passes painting over earlier ones. Gather must therefore run before the passes, and its lists
 * are emptied at the next frame. Without a camera the world pass is skipped, but canvas, immediate
 * drawing and overlays still appear on a black background.
 */
namespace Engine;

public sealed partial class World
{
    private readonly DrawOrder<WorldDraw> worldDraws = new();
    private readonly List<UiElement> canvasDraws = [];
    /// <summary>
    /// Larger depths sort first and so end up underneath; equal depths follow their Order, which
    /// the comparison must settle because List.Sort is not stable.
    /// </summary>
    private static readonly Comparison<InterfacePainter.ImmediateDraw> ImmediateOrder =
        (a, b) => a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : a.Order.CompareTo(b.Order);

    private readonly record struct WorldDraw(SpriteRenderer? Renderer, ParticleSystem? Particles);

    /// <summary>World by sorting order then depth, then the canvas by sibling order, then immediate drawing, then overlays.</summary>
    private void Draw()
    {
        var camera = MainCamera;
        Graphics.BeginFrame(camera?.Background ?? Color.Black);
        Gather(camera is not null);
        if (camera is not null) DrawWorld(camera);
        DrawCanvas();
        DrawImmediate();
        foreach (var overlay in Overlays) overlay.Draw(Graphics, ScreenWidth, ScreenHeight);
        Graphics.EndFrame();
    }

    /// <summary>One walk over the objects finds everything the frame draws: with many objects a walk costs more in
    /// memory traffic than in work, so the world, canvas and interface passes share it.</summary>
    private void Gather(bool world)
    {
        worldDraws.Clear();
        canvasDraws.Clear();
        behaviourSnapshot.Clear();
        var objects = Flat();
        foreach (var o in objects)
        {
            if (!o.ActiveInHierarchy) continue;
            foreach (var c in o.ComponentList)
            {
                switch (c)
                {
                    case SpriteRenderer { Enabled: true, Sprite: not null } r when world:
                        worldDraws.Add(new WorldDraw(r, null), r.SortingOrder, o.Transform.Position.Z);
                        break;
                    case ParticleSystem { Sprite: not null } p when world && p.Particles.Count > 0:
                        worldDraws.Add(new WorldDraw(null, p), p.SortingOrder, o.Transform.Position.Z);
                        break;
                    case UiElement { Enabled: true, Canvas: not null } element:
                        canvasDraws.Add(element);
                        break;
                }
                // Tested outside the switch, so a component already taken for drawing can also be
                // asked for its interface; DrawImmediate reads this list.
                if (c is Behaviour { Started: true, Enabled: true } b) behaviourSnapshot.Add(b);
            }
        }
    }

    private void DrawWorld(Camera camera)
    {
        foreach (var d in worldDraws.Sorted())
        {
            if (d.Renderer is { } r) DrawSprite(camera, r);
            else if (d.Particles is { } p) DrawParticles(camera, p);
        }
    }

    private void DrawSprite(Camera camera, SpriteRenderer renderer)
    {
        var sprite = renderer.Sprite!;
        var matrix = renderer.Transform.WorldMatrix;
        var h = sprite.Size / 2;
        // Flipping swaps the signs of left and right, so the texture's corners land mirrored: with
        // a half width of 2, left becomes 2 and right -2.
        var left = renderer.FlipX ? h.X : -h.X;
        Vector2 Corner(float x, float y)
        {
            var s = camera.WorldToScreenPoint(Vector3.Transform(new Vector3(x, y, 0), matrix));
            return new Vector2(s.X, s.Y);
        }
        Graphics.DrawQuad(sprite.Texture, Corner(left, h.Y), Corner(-left, h.Y), Corner(-left, -h.Y), Corner(left, -h.Y), renderer.Color);
    }

    private void DrawParticles(Camera camera, ParticleSystem system)
    {
        // Indexed: a foreach over the read-only list would box its enumerator on every frame a system is alive.
        var particles = system.Particles;
        for (var i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            // Falls from 1 at full life towards 0 and drives both size and alpha: at half life
            // fade is 0.5, so the side is 0.7 of Size and the alpha is halved.
            var fade = p.Life / p.MaxLife;
            var half = p.Size * (0.4f + 0.6f * fade) / 2;
            // Rotation comes first so the quad turns about its own centre before being moved into
            // place; Spin is in degrees.
            var rotation = Matrix4x4.CreateRotationZ(p.Spin * MathF.PI / 180f) * Matrix4x4.CreateTranslation(p.Position);
            Vector2 Corner(float x, float y)
            {
                var s = camera.WorldToScreenPoint(Vector3.Transform(new Vector3(x, y, 0), rotation));
                return new Vector2(s.X, s.Y);
            }
            Graphics.DrawQuad(system.Sprite!.Texture, Corner(-half, half), Corner(half, half), Corner(half, -half), Corner(-half, -half),
                system.StartColor.WithAlpha(system.StartColor.A * fade));
        }
    }

    private void DrawCanvas()
    {
        foreach (var element in canvasDraws)
        {
            if (element is Image image)
            {
                var (tl, tr, br, bl) = element.ScreenCorners();
                // An image without a sprite still draws, as a plain rectangle in its colour.
                Graphics.DrawQuad(image.Sprite?.Texture ?? Texture.White, tl, tr, br, bl, image.Color);
            }
            else if (element is Text text && text.Value.Length > 0)
            {
                var pixels = element.Canvas!.PixelsPerUnit;
                // The font size follows the vertical scale and the width the horizontal one; Abs
                // keeps a mirrored transform from making them negative.
                var scale = text.Transform.LossyScale;
                Graphics.DrawText(text.Value, element.ScreenCentre, text.FontSize * pixels * MathF.Abs(scale.Y), text.Color, text.Size.X * pixels * MathF.Abs(scale.X));
            }
        }
    }

    private void DrawImmediate()
    {
        // The list is emptied first because the DrawInterface calls refill it with this frame's
        // entries.
        Immediate.Clear();
        foreach (var b in behaviourSnapshot) b.DrawInterface();
        if (Immediate.Count == 0) return;
        Immediate.Sort(ImmediateOrder);
        foreach (var d in Immediate)
        {
            var r = d.Rect;
            Graphics.DrawQuad(d.Texture, new(r.X, r.Y), new(r.X + r.Width, r.Y), new(r.X + r.Width, r.Y + r.Height), new(r.X, r.Y + r.Height), d.Color);
        }
    }
}
