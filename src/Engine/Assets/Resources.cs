namespace Engine;

/// <summary>The resource folder: templates registered by the game and pictures and sounds by path. A template
/// is made once and the same object is returned by every later load.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : class
    {
        if (typeof(T) == typeof(SceneObject)) return World.Current.Template(path) as T;
        if (string.IsNullOrEmpty(path)) return null;
        return World.Current.AssetStore.Resource<T>(path);
    }

    /// <summary>Registers how to make the template found at a resource path.</summary>
    public static void RegisterTemplate(string path, Func<SceneObject> make) => World.Current.TemplateFactories[path] = make;
}
