namespace Engine;

/// <summary>A recording; its length is read from the file so timing holds without a sound device.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, string? path, float length)
    {
        Name = name;
        Path = path;
        Length = length;
    }

    public string Name { get; }
    public string? Path { get; }

    /// <summary>Duration in seconds.</summary>
    public float Length { get; }

    /// <summary>Set by the audio backend once it has decoded the file.</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => Name;
}
