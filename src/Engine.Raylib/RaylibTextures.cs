using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>Uploads each picture on its first draw and keeps it in the texture's backend slot.
/// A file that will not load draws nothing and is reported once.</summary>
internal sealed class RaylibTextures : IDisposable
{
    private sealed record Loaded(Texture2D Texture);

    private sealed record Failed;

    private static readonly Failed LoadFailed = new();
    private readonly List<Texture2D> uploaded = [];

    /// <summary>The GPU texture id to draw with, or null when the picture cannot be drawn.</summary>
    public uint? IdOf(Engine.Texture texture)
    {
        if (texture.Path is null) return Rlgl.GetTextureIdDefault();
        switch (texture.BackendHandle)
        {
            case Loaded loaded: return loaded.Texture.Id;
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
        uploaded.Add(gpu);
        texture.BackendHandle = new Loaded(gpu);
        return gpu.Id;
    }

    public void Dispose()
    {
        foreach (var texture in uploaded) Raylib.UnloadTexture(texture);
        uploaded.Clear();
    }
}
