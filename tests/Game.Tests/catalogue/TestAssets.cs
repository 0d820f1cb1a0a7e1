/*
 * Builds sprites and audio clips for tests from just a name.
 */
using Engine;

namespace Game.Tests.Catalogue;

internal static class TestAssets
{
    public static Sprite Sprite(string name) => new(name, new Texture(name, null, 4, 4));

    public static AudioClip Clip(string name) => new(name, null, 1f);
}
