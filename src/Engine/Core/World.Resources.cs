/*
 * Makes templates and the asset store on first use and keeps them for later requests.
 */
namespace Engine;

public sealed partial class World
{
    private readonly Dictionary<string, SceneObject> templates = [];
    private AssetStore? assetStore;

    internal Dictionary<string, Func<SceneObject>> TemplateFactories { get; } = [];

    public AssetStore AssetStore
    {
        get => assetStore ??= new AssetStore(Path.Combine(AppContext.BaseDirectory, "assets")) { WarnsTo = this };
        set
        {
            assetStore = value;
            // A store that already reports its warnings elsewhere keeps doing so.
            value.WarnsTo ??= this;
        }
    }

    internal SceneObject? Template(string path)
    {
        if (templates.TryGetValue(path, out var template)) return template;
        // A miss isn't remembered, so a factory added later under this path is still found.
        if (!TemplateFactories.TryGetValue(path, out var make)) return null;
        template = make();
        template.IsTemplate = true;
        return templates[path] = template;
    }
}
