namespace Engine;

public sealed partial class World
{
    private readonly List<(SpriteRenderer? Renderer, ParticleSystem? Particles, int Order, float Z, int Sequence)> worldDraws = [];
    private static readonly Comparison<(SpriteRenderer? Renderer, ParticleSystem? Particles, int Order, float Z, int Sequence)> WorldOrder =
        (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Z != b.Z ? b.Z.CompareTo(a.Z) : a.Sequence.CompareTo(b.Sequence);
    private static readonly Comparison<InterfacePainter.ImmediateDraw> ImmediateOrder =
        (a, b) => a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : a.Order.CompareTo(b.Order);

    /// <summary>World by sorting order then depth, then the canvas by sibling order, then immediate drawing, then overlays.</summary>
    private void Draw()
    {
        var camera = MainCamera;
        Graphics.BeginFrame(camera?.Background ?? Color.Black);
        var objects = Flat();
        if (camera is not null) DrawWorld(camera, objects);
        DrawCanvas(objects);
        DrawImmediate(objects);
        foreach (var overlay in Overlays) overlay.Draw(Graphics, ScreenWidth, ScreenHeight);
        Graphics.EndFrame();
    }

    private void DrawWorld(Camera camera, List<SceneObject> objects)
    {
        worldDraws.Clear();
        var sequence = 0;
        foreach (var o in objects)
        {
            if (!o.ActiveInHierarchy) continue;
            foreach (var c in o.ComponentList)
            {
                if (c is SpriteRenderer { Enabled: true, Sprite: not null } r)
                    worldDraws.Add((r, null, r.SortingOrder, o.Transform.Position.Z, sequence++));
                else if (c is ParticleSystem { Sprite: not null } p && p.Particles.Count > 0)
                    worldDraws.Add((null, p, p.SortingOrder, o.Transform.Position.Z, sequence++));
            }
        }
        worldDraws.Sort(WorldOrder);
        foreach (var d in worldDraws)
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
        foreach (var p in system.Particles)
        {
            var fade = p.Life / p.MaxLife;
            var half = p.Size * (0.4f + 0.6f * fade) / 2;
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

    private void DrawCanvas(List<SceneObject> objects)
    {
        foreach (var o in objects)
        {
            if (!o.ActiveInHierarchy) continue;
            foreach (var c in o.ComponentList)
            {
                if (c is not UiElement { Enabled: true } element || element.Canvas is not { } canvas) continue;
                if (element is Image image)
                {
                    var (tl, tr, br, bl) = element.ScreenCorners();
                    Graphics.DrawQuad(image.Sprite?.Texture ?? Texture.White, tl, tr, br, bl, image.Color);
                }
                else if (element is Text text && text.Value.Length > 0)
                {
                    var scale = MathF.Abs(text.Transform.LossyScale.Y);
                    Graphics.DrawText(text.Value, element.ScreenCentre, text.FontSize * canvas.PixelsPerUnit * scale, text.Color);
                }
            }
        }
    }

    private void DrawImmediate(List<SceneObject> objects)
    {
        Immediate.Clear();
        behaviourSnapshot.Clear();
        foreach (var o in objects)
        {
            if (!o.ActiveInHierarchy) continue;
            foreach (var c in o.ComponentList)
                if (c is Behaviour { Started: true, Enabled: true } b) behaviourSnapshot.Add(b);
        }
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
