using Raylib_cs;
using Pixels = Raylib_cs.Image;

namespace Engine.RaylibBackend;

/// <summary>Uploads each picture on its first draw and keeps it in the texture's backend slot while it is drawn;
/// one not drawn for a few seconds, or not drawn by the first frame of a new scene, is released (and uploaded again
/// if it comes back), so a play-through does not pile up every scene's pictures. The pictures a new scene shows are
/// decoded on a worker thread as soon as it is built, one at a time: the next starts once the one before is uploaded
/// and its decoded copy freed, so decoded pictures never pile up beside their uploaded copies. A file that will not load
/// draws nothing and is reported once.</summary>
internal sealed class RaylibTextures : IDisposable
{
    private const double CheckEverySeconds = 1;
    // Drawn at half its size or more, a picture is sampled smoothly without mipmaps; below that it shimmers.
    private const float MipmapsBelowScale = 0.5f;

    private sealed class Loaded(Texture2D texture, Engine.Texture owner, bool mipmapped)
    {
        public Texture2D Texture { get; set; } = texture;
        public Engine.Texture Owner { get; } = owner;
        public bool Mipmapped { get; set; } = mipmapped;
        public Task<Pixels>? WithMipmaps { get; set; }
        public double LastDrawn { get; set; }
        public long LastDrawnFrame { get; set; }
    }

    private sealed class Decoding(Engine.Texture owner)
    {
        public Engine.Texture Owner { get; } = owner;
        public Task<Pixels>? Image { get; set; }
    }

    private sealed record Failed;

    private static readonly Failed LoadFailed = new();
    private readonly List<Loaded> uploaded = [];
    private readonly List<Decoding> ahead = [];
    private readonly HashSet<Engine.Texture> shownByScene = [];
    private double nextCheck;
    private long frame;
    private long newSceneFrame = -1;

    /// <summary>The GPU texture id to draw with, or null when the picture cannot be drawn.</summary>
    /// <param name="drawnScale">How large the picture is drawn against its own size.</param>
    public uint? IdOf(Engine.Texture texture, float drawnScale)
    {
        if (texture.Path is null) return Rlgl.GetTextureIdDefault();
        var mipmaps = drawnScale < MipmapsBelowScale;
        switch (texture.BackendHandle)
        {
            case Loaded loaded: return Drawn(loaded, mipmaps);
            case Failed: return null;
            case Decoding decoding:
                var id = Upload(texture, TakeDecoded(decoding), mipmaps);
                StartDecoding();
                return id;
        }
        return Upload(texture, Raylib.LoadImage(texture.Path), mipmaps);
    }

    /// <summary>A scene was built: what it shows is decoded ahead, and what it cannot show leaves before it uploads.</summary>
    public void SceneChanged(IReadOnlyList<SceneObject> objects)
    {
        newSceneFrame = frame;
        shownByScene.Clear();
        foreach (var o in objects) AddPictures(o, shownByScene);
        for (var i = uploaded.Count - 1; i >= 0; i--)
            if (!shownByScene.Contains(uploaded[i].Owner)) Release(i);
        foreach (var o in objects)
        {
            if (!o.ActiveInHierarchy) continue;
            if (o.GetComponent<SpriteRenderer>() is { Enabled: true, Sprite: { } sprite }) DecodeAhead(sprite.Texture);
            if (o.GetComponent<Engine.Image>() is { Enabled: true, Sprite: { } picture }) DecodeAhead(picture.Texture);
        }
        StartDecoding();
    }

    /// <summary>Called once a frame, after drawing.</summary>
    public void ReleaseUnused()
    {
        var now = Raylib.GetTime();
        var sceneChanged = frame == newSceneFrame;
        frame++;
        if (sceneChanged) DropUndrawnAhead();
        if (now < nextCheck && !sceneChanged) return;
        nextCheck = now + CheckEverySeconds;
        for (var i = uploaded.Count - 1; i >= 0; i--)
        {
            var entry = uploaded[i];
            if (TextureRelease.IsStale(entry.LastDrawn, entry.LastDrawnFrame, now, sceneChanged, newSceneFrame)) Release(i);
        }
    }

    private uint Drawn(Loaded loaded, bool mipmaps)
    {
        loaded.LastDrawn = Raylib.GetTime();
        loaded.LastDrawnFrame = frame;
        if (mipmaps && !loaded.Mipmapped && loaded.WithMipmaps is null)
        {
            // Drawn small now: a smooth copy is made on the side while the sharp one is still drawn.
            var path = loaded.Owner.Path!;
            loaded.WithMipmaps = Task.Run(() => Decode(path, mipmaps: true));
        }
        if (loaded.WithMipmaps is { IsCompleted: true } made)
        {
            loaded.WithMipmaps = null;
            var image = made.Result;
            var smooth = Raylib.IsImageValid(image) ? Raylib.LoadTextureFromImage(image) : default;
            Raylib.UnloadImage(image);
            if (Raylib.IsTextureValid(smooth))
            {
                // Quads already batched this frame still name the old texture.
                Rlgl.DrawRenderBatchActive();
                Raylib.UnloadTexture(loaded.Texture);
                Prepare(smooth, mipmapped: true);
                loaded.Texture = smooth;
                loaded.Mipmapped = true;
            }
        }
        return loaded.Texture.Id;
    }

    private uint? Upload(Engine.Texture texture, Pixels image, bool mipmaps)
    {
        var gpu = default(Texture2D);
        if (Raylib.IsImageValid(image))
        {
            // Made on the CPU because asking the GPU driver for them stalls the frame.
            if (mipmaps && image.Mipmaps == 1) Raylib.ImageMipmaps(ref image);
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.UnloadImage(image);
        if (!Raylib.IsTextureValid(gpu))
        {
            Log.Warn($"{texture.Path} could not be loaded as a picture; it is not drawn");
            texture.BackendHandle = LoadFailed;
            return null;
        }
        var mipmapped = gpu.Mipmaps > 1;
        Prepare(gpu, mipmapped);
        var entry = new Loaded(gpu, texture, mipmapped) { LastDrawn = Raylib.GetTime(), LastDrawnFrame = frame };
        uploaded.Add(entry);
        texture.BackendHandle = entry;
        return gpu.Id;
    }

    private static void Prepare(Texture2D texture, bool mipmapped)
    {
        Raylib.SetTextureFilter(texture, mipmapped ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
    }

    private static Pixels Decode(string path, bool mipmaps)
    {
        var image = Raylib.LoadImage(path);
        if (mipmaps && Raylib.IsImageValid(image)) Raylib.ImageMipmaps(ref image);
        return image;
    }

    private static void AddPictures(SceneObject o, HashSet<Engine.Texture> into)
    {
        if (o.GetComponent<SpriteRenderer>()?.Sprite is { } sprite) into.Add(sprite.Texture);
        if (o.GetComponent<Engine.Image>()?.Sprite is { } picture) into.Add(picture.Texture);
        if (o.GetComponent<ParticleSystem>()?.Sprite is { } particle) into.Add(particle.Texture);
        if (o.GetComponent<Animator>() is { } animator)
            foreach (var f in animator.Frames) into.Add(f.Texture);
    }

    private void DecodeAhead(Engine.Texture texture)
    {
        if (texture.Path is null || texture.BackendHandle is not null) return;
        var decoding = new Decoding(texture);
        texture.BackendHandle = decoding;
        ahead.Add(decoding);
    }

    /// <summary>Starts the next waiting decode, in scene order, unless one is already decoded or on its way.</summary>
    private void StartDecoding()
    {
        if (ahead.Count == 0 || ahead.Exists(d => d.Image is not null)) return;
        var next = ahead[0];
        var path = next.Owner.Path!;
        next.Image = Task.Run(() => Raylib.LoadImage(path));
    }

    private Pixels TakeDecoded(Decoding decoding)
    {
        ahead.Remove(decoding);
        if (decoding.Image is not { } task) return Raylib.LoadImage(decoding.Owner.Path!);
        return task.Result;
    }

    /// <summary>Pictures decoded for a scene's first frame that it did not draw are not kept waiting.</summary>
    private void DropUndrawnAhead()
    {
        foreach (var decoding in ahead)
        {
            decoding.Owner.BackendHandle = null;
            if (decoding.Image is { } task) Raylib.UnloadImage(task.Result);
        }
        ahead.Clear();
    }

    private void Release(int index)
    {
        var entry = uploaded[index];
        if (entry.WithMipmaps is { } pending) Raylib.UnloadImage(pending.Result);
        Raylib.UnloadTexture(entry.Texture);
        entry.Owner.BackendHandle = null;
        uploaded.RemoveAt(index);
    }

    public void Dispose()
    {
        DropUndrawnAhead();
        for (var i = uploaded.Count - 1; i >= 0; i--) Release(i);
    }
}
