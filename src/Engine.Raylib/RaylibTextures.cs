using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>Uploads each picture on its first draw and keeps it in the texture's backend slot while it is drawn;
/// one not drawn for a few seconds, or not drawn by the first frame of a new scene, is released (and uploaded again
/// if it comes back), so a play-through does not pile up every scene's pictures. A file that will not load draws
/// nothing and is reported once.</summary>
internal sealed class RaylibTextures : IDisposable
{
    public const double ReleaseAfterSeconds = 2;
    private const double CheckEverySeconds = 1;

    private sealed class Loaded(Texture2D texture, Engine.Texture owner)
    {
        public Texture2D Texture { get; } = texture;
        public Engine.Texture Owner { get; } = owner;
        public double LastDrawn { get; set; }
        public long LastDrawnFrame { get; set; }
    }

    private sealed record Failed;

    private static readonly Failed LoadFailed = new();
    private readonly List<Loaded> uploaded = [];
    private double nextCheck;
    private long frame;
    private long newSceneFrame = -1;

    /// <summary>The GPU texture id to draw with, or null when the picture cannot be drawn.</summary>
    public uint? IdOf(Engine.Texture texture)
    {
        if (texture.Path is null) return Rlgl.GetTextureIdDefault();
        switch (texture.BackendHandle)
        {
            case Loaded loaded:
                loaded.LastDrawn = Raylib.GetTime();
                loaded.LastDrawnFrame = frame;
                return loaded.Texture.Id;
            case Failed: return null;
        }
        var image = Raylib.LoadImage(texture.Path);
        var gpu = default(Texture2D);
        if (Raylib.IsImageValid(image))
        {
            // Sprites are often drawn far below their file size; mipmaps keep them smooth. They are made on the
            // CPU because asking the GPU driver for them stalls the frame.
            Raylib.ImageMipmaps(ref image);
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.UnloadImage(image);
        if (!Raylib.IsTextureValid(gpu))
        {
            Log.Warn($"{texture.Path} could not be loaded as a picture; it is not drawn");
            texture.BackendHandle = LoadFailed;
            return null;
        }
        Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        var entry = new Loaded(gpu, texture) { LastDrawn = Raylib.GetTime(), LastDrawnFrame = frame };
        uploaded.Add(entry);
        texture.BackendHandle = entry;
        return gpu.Id;
    }

    /// <summary>A scene was loaded after the last frame: what the next frame does not draw belonged to the old one.</summary>
    public void SceneChanged() => newSceneFrame = frame;

    /// <summary>Called once a frame, after drawing.</summary>
    public void ReleaseUnused()
    {
        var now = Raylib.GetTime();
        var sceneChanged = frame == newSceneFrame;
        frame++;
        if (now < nextCheck && !sceneChanged) return;
        nextCheck = now + CheckEverySeconds;
        for (var i = uploaded.Count - 1; i >= 0; i--)
        {
            var entry = uploaded[i];
            var stale = sceneChanged ? entry.LastDrawnFrame < newSceneFrame : now - entry.LastDrawn >= ReleaseAfterSeconds;
            if (!stale) continue;
            Raylib.UnloadTexture(entry.Texture);
            entry.Owner.BackendHandle = null;
            uploaded.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var entry in uploaded) Raylib.UnloadTexture(entry.Texture);
        uploaded.Clear();
    }
}
