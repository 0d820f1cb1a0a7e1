namespace Engine;

/// <summary>Loads scenes by name or list index; a load takes effect at the end of the frame.</summary>
public static class SceneLoader
{
    public static void Load(string name) => World.Current.RequestLoad(World.Current.IndexOf(name));

    public static void Load(int index) => World.Current.RequestLoad(index);

    public static int ActiveIndex => World.Current.ActiveSceneIndex;

    public static string ActiveName => World.Current.ActiveSceneName;

    public static int Count => World.Current.SceneCount;
}
