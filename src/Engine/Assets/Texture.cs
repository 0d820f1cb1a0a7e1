namespace Engine;

/// <summary>Pixels known by file and size; the backend uploads them on first draw.</summary>
public sealed class Texture
{
    public Texture(string name, string? path, int width, int height)
    {
        Name = name;
        Path = path;
        Width = width;
        Height = height;
    }

    /// <summary>A plain white pixel, for untextured rectangles.</summary>
    public static readonly Texture White = new("white", null, 1, 1);

    public string Name { get; }
    public string? Path { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Set by the drawing backend once it has uploaded the pixels.</summary>
    public object? BackendHandle { get; set; }
}
