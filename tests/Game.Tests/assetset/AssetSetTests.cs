/*
 * Checks that the shipped pictures and recordings answer to the names the games ask for. Each test
 * starts the menu scene first, then loads assets by path, reads the TransportResources bank or
 * lists a folder through the engine's assets. Several counts are pinned, so adding or removing a
 * vehicle or praise recording means changing them here as well.
 */
using Engine;
using Game.App;
using Game.Catalogue;
using Game.Scenes;

namespace Game.Tests.AssetSet;

public sealed class AssetSetTests
{
    [Fact]
    public void Every_path_of_the_older_games_resource_folder_resolves()
    {
        GameHost.StartIn(MenuScene.Name);
        var names = VehicleList.Game.ShadowMap;
        Assert.Equal(62, names.Count);

        // Failures are collected rather than asserted one by one, so a single run names each path
        // that does not load.
        var missing = new List<string>();
        foreach (var name in names)
        {
            // A picture that loads under another name counts as missing too, which a plain null
            // check would let through.
            if (Resources.Load<Sprite>("transport/" + name) is not { } picture || picture.Name != name) missing.Add("transport/" + name);
            if (Resources.Load<Sprite>("transport/" + name + "s") is null) missing.Add("transport/" + name + "s");
            if (Resources.Load<AudioClip>("en/words/" + name) is null) missing.Add("en/words/" + name);
            if (Resources.Load<AudioClip>("sounds/" + name) is null) missing.Add("sounds/" + name);
        }
        for (var k = 1; k <= 22; k++)
            if (Resources.Load<AudioClip>("en/appreciate/appreciate_" + k) is null) missing.Add("en/appreciate/appreciate_" + k);
        Assert.Empty(missing);
    }

    [Fact]
    public void The_bank_holds_the_learn_set_in_parallel_arrays_and_twenty_two_praise_recordings()
    {
        GameHost.StartIn(MenuScene.Name);
        var bank = TransportResources.Find()!;

        // The sprites set the length and the four other arrays must match it, since one index
        // means the same vehicle in each.
        var count = bank.vehicleSprites3d!.Length;
        Assert.True(count >= 20, $"only {count} learn vehicles");
        Assert.All(new int[] { bank.vehicleLights3d_1!.Length, bank.vehicleLights3d_2!.Length, bank.vehicleNameAudio3d!.Length, bank.vehicleSoundAudio3d!.Length },
            length => Assert.Equal(count, length));
        for (var i = 0; i < count; i++)
        {
            Assert.Equal(bank.vehicleSprites3d[i].Name + "_lights1", bank.vehicleLights3d_1[i].Name);
            Assert.Equal(bank.vehicleSprites3d[i].Name + "_lights2", bank.vehicleLights3d_2[i].Name);
        }
        Assert.Equal(22, bank.appreciationsAudio!.Length);
    }

    [Fact]
    public void Fruit_pictures_are_named_by_their_splash_number_and_engine_sounds_last_one_and_a_half_to_three_seconds()
    {
        GameHost.StartIn(MenuScene.Name);
        Assert.Equal(["1", "2", "3", "4"], Engine.Assets.Sprites("pop/fruit").Select(s => s.Name));
        Assert.Equal(4, Engine.Assets.Sprites("pop/splash").Length);
        var sounds = Engine.Assets.Clips("bank/vehicles", name => name.EndsWith("_sound", StringComparison.Ordinal));
        Assert.Equal(62, sounds.Length);
        Assert.All(sounds, clip => Assert.InRange(clip.Length, 1.5f, 3f));
    }
}
