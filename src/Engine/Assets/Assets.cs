/*
 * Forwards to the asset store of the current world, looked up anew on each call, so the pictures
 * and sounds returned come from whichever world is current.
 */
namespace Engine;

/// <summary>The running world's asset folder.</summary>
public static class Assets
{
    public static AssetStore Store => World.Current.AssetStore;

    public static Sprite? Sprite(string path) => Store.Sprite(path);
    public static AudioClip? Clip(string path) => Store.Clip(path);
    public static Sprite[] Sprites(string folder, Func<string, bool>? include = null) => Store.Sprites(folder, include);
    public static AudioClip[] Clips(string folder, Func<string, bool>? include = null) => Store.Clips(folder, include);
}
