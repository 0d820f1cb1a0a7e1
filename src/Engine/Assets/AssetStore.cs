using System.Text.Json;

namespace Engine;

/// <summary>Pictures and sounds from the assets folder, by path without extension. A missing or unreadable
/// file is skipped with one warning, so the game still starts.</summary>
public sealed class AssetStore
{
    private readonly Dictionary<string, Sprite?> sprites = [];
    private readonly Dictionary<string, AudioClip?> clips = [];
    private Dictionary<string, string>? resourceMap;

    public AssetStore(string root) => Root = root;

    public string Root { get; }

    public Sprite? Sprite(string path) => LoadSprite(path, Path.GetFileName(path), path + ".png");

    public AudioClip? Clip(string path) => LoadClip(path, Path.GetFileName(path), path + ".ogg");

    /// <summary>The pictures of a folder, in file-name order, optionally only those whose name passes a test.</summary>
    public Sprite[] Sprites(string folder, Func<string, bool>? include = null) =>
        [.. Files(folder, "*.png", include).Select(name => Sprite(folder + "/" + name)).OfType<Sprite>()];

    public AudioClip[] Clips(string folder, Func<string, bool>? include = null) =>
        [.. Files(folder, "*.ogg", include).Select(name => Clip(folder + "/" + name)).OfType<AudioClip>()];

    /// <summary>A picture or sound of the resource folder, named after the path's last part.</summary>
    public T? Resource<T>(string path) where T : class
    {
        var file = ResourceFile(path);
        var name = Path.GetFileName(path);
        if (typeof(T) == typeof(Sprite)) return LoadSprite("resource:" + path, name, file ?? "resources/" + path + ".png") as T;
        if (typeof(T) == typeof(AudioClip)) return LoadClip("resource:" + path, name, file ?? "resources/" + path + ".ogg") as T;
        return null;
    }

    private IEnumerable<string> Files(string folder, string pattern, Func<string, bool>? include)
    {
        var directory = Path.Combine(Root, folder);
        if (!Directory.Exists(directory))
        {
            Log.Warn($"asset folder {directory} is missing");
            return [];
        }
        return Directory.GetFiles(directory, pattern)
            .Select(f => Path.GetFileNameWithoutExtension(f))
            .Where(n => include?.Invoke(n) ?? true)
            .Order(StringComparer.Ordinal);
    }

    private Sprite? LoadSprite(string key, string name, string relativeFile)
    {
        if (sprites.TryGetValue(key, out var cached)) return cached;
        var file = Path.Combine(Root, relativeFile);
        Sprite? sprite = null;
        try
        {
            if (MediaInfo.PngSize(file) is { } size) sprite = new Sprite(name, TextureFor(file, size.Width, size.Height));
            else Log.Warn($"{file} is not a readable PNG picture; skipped");
        }
        catch (IOException e)
        {
            Log.Warn($"{file} could not be read ({e.Message}); skipped");
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Warn($"{file} could not be read ({e.Message}); skipped");
        }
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
        if (clips.TryGetValue(key, out var cached)) return cached;
        var file = Path.Combine(Root, relativeFile);
        AudioClip? clip = null;
        try
        {
            if (MediaInfo.SoundLength(file) is { } length) clip = new AudioClip(name, file, length);
            else Log.Warn($"{file} is not a readable sound; skipped");
        }
        catch (IOException e)
        {
            Log.Warn($"{file} could not be read ({e.Message}); skipped");
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Warn($"{file} could not be read ({e.Message}); skipped");
        }
        return clips[key] = clip;
    }

    private string? ResourceFile(string path)
    {
        if (resourceMap is null)
        {
            resourceMap = [];
            var file = Path.Combine(Root, "resources.json");
            try
            {
                if (File.Exists(file))
                    resourceMap = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file)) ?? [];
            }
            catch (Exception e) when (e is JsonException or IOException)
            {
                Log.Warn($"{file} could not be read ({e.Message}); resource paths fall back to files");
            }
        }
        return resourceMap.TryGetValue(path, out var mapped) ? mapped : null;
    }
}
