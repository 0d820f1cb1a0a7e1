using System.Text.Json;

namespace Engine;

/// <summary>Pictures and sounds from the assets folder, by path without extension. A missing or unreadable
/// file is skipped with one warning, so the game still starts.</summary>
public sealed class AssetStore
{
    private readonly Dictionary<string, Sprite?> sprites = [];
    private readonly Dictionary<string, AudioClip?> clips = [];
    private readonly Dictionary<string, AudioClip> standIns = [];
    private Dictionary<string, string>? resourceMap;
    private bool resourceMapRead;

    public AssetStore(string root) => Root = root;

    public string Root { get; }

    /// <summary>The world the store's warnings go to: the first one it serves.</summary>
    internal World? WarnsTo { get; set; }

    private static readonly string[] PictureExtensions = [".png", ".qoi"];
    private static readonly string[] SoundExtensions = [".ogg"];

    public Sprite? Sprite(string path) => LoadSprite(path, Path.GetFileName(path), path + ".png");

    public AudioClip? Clip(string path) => LoadClip(path, Path.GetFileName(path), path + ".ogg");

    /// <summary>The pictures of a folder, in file-name order, optionally only those whose name passes a test.</summary>
    public Sprite[] Sprites(string folder, Func<string, bool>? include = null)
    {
        var found = new List<Sprite>();
        foreach (var name in Files(folder, PictureExtensions, include))
            if (LoadSprite(folder + "/" + name, name, folder + "/" + name + ".png") is { } sprite) found.Add(sprite);
        return [.. found];
    }

    public AudioClip[] Clips(string folder, Func<string, bool>? include = null)
    {
        var found = new List<AudioClip>();
        foreach (var name in Files(folder, SoundExtensions, include))
            if (LoadClip(folder + "/" + name, name, folder + "/" + name + ".ogg") is { } clip) found.Add(clip);
        return [.. found];
    }

    /// <summary>The names of a folder's sounds, without extension, in file-name order.</summary>
    public List<string> SoundNames(string folder, Func<string, bool>? include = null) => Files(folder, SoundExtensions, include);

    /// <summary>Plays <paramref name="clip"/> wherever the clip at <paramref name="path"/> would play, from the next
    /// time it is asked for; none gives the path its own file back.</summary>
    public void StandIn(string path, AudioClip? clip)
    {
        if (clip is null) standIns.Remove(path);
        else standIns[path] = clip;
    }

    /// <summary>Whether resources.json was read; without it resource paths fall back to files of the same name.</summary>
    public bool HasResourceMap
    {
        get
        {
            ReadResourceMap();
            return resourceMap is not null;
        }
    }

    /// <summary>A picture or sound of the resource folder, named after the path's last part.</summary>
    public T? Resource<T>(string path) where T : class
    {
        var file = ResourceFile(path);
        var name = Path.GetFileName(path);
        // Without the map most paths have no file; the one line about the map says so, not a line for each.
        if (file is null && resourceMap is null && !File.Exists(typeof(T) == typeof(Sprite) ? PictureFile(Path.Combine(Root, "resources", path + ".png")) : Path.Combine(Root, "resources", path + ".ogg"))) return null;
        if (typeof(T) == typeof(Sprite)) return LoadSprite("resource:" + path, name, file ?? "resources/" + path + ".png") as T;
        if (typeof(T) == typeof(AudioClip)) return LoadClip("resource:" + path, name, file ?? "resources/" + path + ".ogg") as T;
        return null;
    }

    /// <summary>What the resource map holds for a path as plain text (a file, or facts the asset builder measured
    /// beside them); none when the path or the map is missing.</summary>
    public string? ResourceText(string path) => ResourceFile(path);

    /// <summary>File names without extension, in ordinal order, each once. Plain loops: this runs in the start-up frame,
    /// where the first use of a query pipeline costs more than the whole folder's headers.</summary>
    private List<string> Files(string folder, string[] extensions, Func<string, bool>? include)
    {
        var names = new List<string>();
        var directory = Path.Combine(Root, folder);
        if (!Directory.Exists(directory))
        {
            Warn($"asset folder {directory} is missing");
            return names;
        }
        foreach (var file in Directory.GetFiles(directory))
        {
            if (Array.IndexOf(extensions, Path.GetExtension(file)) < 0) continue;
            var name = Path.GetFileNameWithoutExtension(file);
            if (include?.Invoke(name) ?? true) names.Add(name);
        }
        names.Sort(StringComparer.Ordinal);
        // A picture stored both ways is one picture.
        for (var i = names.Count - 1; i > 0; i--)
            if (names[i] == names[i - 1]) names.RemoveAt(i);
        return names;
    }

    /// <summary>The file a picture is read from: the downloads store each as QOI, which decodes several times faster
    /// than PNG, under the name of the PNG it was made from.</summary>
    private static string PictureFile(string pngFile)
    {
        var qoi = Path.ChangeExtension(pngFile, ".qoi");
        return File.Exists(qoi) ? qoi : pngFile;
    }

    /// <summary>Reads what a file's header says; an unreadable file gives one warning and nothing.</summary>
    private T? Read<T>(string file, Func<string, T?> read, string kind) where T : struct
    {
        try
        {
            if (read(file) is { } value) return value;
            Warn($"{file} is not a readable {kind}; skipped");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warn($"{file} could not be read ({e.Message}); skipped");
        }
        return null;
    }

    private Sprite? LoadSprite(string key, string name, string relativeFile)
    {
        if (sprites.TryGetValue(key, out var cached)) return cached;
        var file = PictureFile(Path.Combine(Root, relativeFile));
        var sprite = Read(file, MediaInfo.PictureSize, "picture") is { } size ? new Sprite(name, TextureFor(file, size.Width, size.Height)) : null;
        return sprites[key] = sprite;
    }

    private readonly Dictionary<string, Texture> textures = [];

    private Texture TextureFor(string file, int width, int height)
    {
        if (!textures.TryGetValue(file, out var texture))
            textures[file] = texture = new Texture(Path.GetFileNameWithoutExtension(file), file, width, height);
        return texture;
    }

    private AudioClip? LoadClip(string key, string name, string relativeFile)
    {
        if (standIns.TryGetValue(key, out var standIn)) return standIn;
        if (clips.TryGetValue(key, out var cached)) return cached;
        var file = Path.Combine(Root, relativeFile);
        var clip = Read(file, MediaInfo.SoundLength, "sound") is { } length ? new AudioClip(name, file, length) : null;
        return clips[key] = clip;
    }

    private string? ResourceFile(string path)
    {
        ReadResourceMap();
        return resourceMap is not null && resourceMap.TryGetValue(path, out var mapped) ? mapped : null;
    }

    private void ReadResourceMap()
    {
        if (resourceMapRead) return;
        resourceMapRead = true;
        var file = Path.Combine(Root, "resources.json");
        try
        {
            resourceMap = JsonSerializer.Deserialize(File.ReadAllText(file), ResourceMapJson.Default.DictionaryStringString);
            if (resourceMap is null) Warn($"{file} holds no resource map; resource paths fall back to files");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Warn($"{file} could not be read ({e.Message}); resource paths fall back to files");
        }
    }

    private void Warn(string text)
    {
        if (WarnsTo is { } world) world.Warn(text);
        else Log.Warn(text);
    }
}
