/*
 * Starts the game on an asset folder with one file or directory damaged and checks that it still
 * reaches the menu and plays. BrokenAssets.With prepares the folder, and its Root must be handed
 * to the host before Boot, since that is when the assets are read. The broad cases go through
 * PlayEveryScene, which only needs to finish without an exception. The narrower tests look at what
 * takes the place of a lost picture, resource map or praise recording.
 */
using Engine;
using Game.App;
using Game.Catalogue;
using Game.Scenes;

namespace Game.Tests.Reliability;

/// <summary>A broken or missing asset is skipped: start-up reaches the menu and every scene plays on.</summary>
public sealed class BrokenAssetTests
{
    private static readonly string[] GameScenes = [PuzzleScene.Name, SortingScene.Name, LearnScene.Name, MapShadowsScene.Name, PopScene.Name, WordsScene.Name];

    /// <summary>
    /// Boots on the given folder, then loads each scene, checks that it became active and plays in
    /// it. An exception anywhere along the way fails the calling test.
    /// </summary>
    private static HeadlessHost PlayEveryScene(string assetRoot)
    {
        var host = GameHost.Create(assetRoot: assetRoot);
        host.Boot();
        Assert.True(host.RunUntil(() => host.World.ActiveSceneName == MenuScene.Name, 2f), "start-up did not reach the menu");
        foreach (var scene in GameScenes)
        {
            // Loads by name on each turn, so it does not matter where the toddler's taps led in
            // the scene before.
            SceneLoader.Load(scene);
            host.Frame();
            Assert.Equal(scene, host.World.ActiveSceneName);
            Toddler.Play(host, 3f);
            host.Run(0.5f);
        }
        return host;
    }

    /// <summary>
    /// Covers pictures, sounds and the resource map, each either filled with garbage, cut short or
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("bank/vehicles/Bulldozer.png", Breakage.Garbage)]
    [InlineData("bank/vehicles/Airplane_shadow.png", Breakage.Truncated)]
    [InlineData("bank/learn/01_firetruck_lights1.png", Breakage.Garbage)]
    [InlineData("scene/bg_puzzle.png", Breakage.Empty)]
    [InlineData("scene/btn_home.png", Breakage.Truncated)]
    [InlineData("pop/balloon_1.png", Breakage.Garbage)]
    [InlineData("voices/en/bulldozer_name.ogg", Breakage.Garbage)]
    [InlineData("bank/vehicles/train_sound.ogg", Breakage.Truncated)]
    [InlineData("voices/en/praise_01.ogg", Breakage.Empty)]
    [InlineData("sfx/click.ogg", Breakage.Garbage)]
    [InlineData("resources/extra/motorgrader.png", Breakage.Garbage)]
    [InlineData("resources.json", Breakage.Garbage)]
    public void A_corrupt_file_is_skipped_and_every_scene_plays_on(string file, Breakage breakage)
    {
        using var assets = BrokenAssets.With(file, breakage);
        PlayEveryScene(assets.Root);
    }

    [Theory]
    [InlineData("bank/vehicles")]
    [InlineData("bank/learn")]
    [InlineData("voices/en")]
    [InlineData("pop")]
    [InlineData("pop/fruit")]
    [InlineData("scene")]
    [InlineData("sfx")]
    [InlineData("resources")]
    public void A_missing_asset_folder_leaves_its_pictures_and_sounds_out_and_every_scene_plays_on(string folder)
    {
        using var assets = BrokenAssets.With(folder, Breakage.Missing);
        PlayEveryScene(assets.Root);
    }

    [Theory]
    [InlineData("bank/vehicles/Bulldozer.png", Breakage.Garbage, false, "Bulldozer_shadow", "Bulldozer_shadow")]
    [InlineData("bank/vehicles/Bulldozer.png", Breakage.Empty, false, "Bulldozer_shadow", "Bulldozer_shadow")]
    [InlineData("bank/vehicles/Bulldozer_shadow.png", Breakage.Missing, false, "Bulldozer", "Bulldozer")]
    [InlineData("bank/vehicles/Bulldozer.png", Breakage.Truncated, true, "stand-in", "stand-in")]
    public void A_broken_vehicle_picture_is_stood_in_for_by_its_other_picture_and_no_other_row_changes(string file, Breakage breakage, bool shadowMissingToo, string picture, string shadow)
    {
        using var assets = BrokenAssets.With(file, breakage);
        // Takes away the second picture too, so that neither can replace the other. It must happen
        // before Boot reads the folder.
        if (shadowMissingToo) File.Delete(Path.Combine(assets.Root, "bank", "vehicles", "Bulldozer_shadow.png"));
        var host = GameHost.Create(assetRoot: assets.Root);
        host.Boot();
        host.RunUntil(() => host.World.ActiveSceneName == MenuScene.Name, 2f);
        var rows = DataFeed.data_table.AllRows.ToList();
        var bulldozer = rows.Single(r => r.Name == "BULLDOZER");
        Assert.Equal((picture, shadow), (bulldozer.VehicleSprite?.Name, bulldozer.VehicleShadowSprite?.Name));
        // A replaced picture leaves the same sprite in both places, so differing sprites show that
        // the other rows kept their own. NotSame also fails if both are null.
        Assert.All(rows.Where(r => r.Name != "BULLDOZER"), r => Assert.NotSame(r.VehicleSprite, r.VehicleShadowSprite));
    }

    [Theory]
    [InlineData(Breakage.Missing)]
    [InlineData(Breakage.Garbage)]
    public void Without_a_readable_resource_map_one_line_says_so_and_the_older_games_play_with_the_catalogue(Breakage breakage)
    {
        using var assets = BrokenAssets.With("resources.json", breakage);
        var host = GameHost.Create(assetRoot: assets.Root);
        host.Boot();
        host.RunUntil(() => host.World.ActiveSceneName == MenuScene.Name, 2f);
        SceneLoader.Load(MapShadowsScene.Name);
        host.Frame();
        host.Run(1.1f);

        // Single demands exactly one warning about the resource map, so neither silence nor a line
        // for each lost entry passes.
        Assert.Single(host.Warnings, line => line.Contains("resource", StringComparison.Ordinal));
        var vehicles = host.World.AllObjects().Where(o => o.GetComponent<Game.Minigames.ShadowMatchPiece>() is not null).ToList();
        Assert.Equal(3, vehicles.Count);
        foreach (var vehicle in vehicles)
        {
            Assert.NotNull(vehicle.GetComponent<SpriteRenderer>()!.Sprite);
            var shadow = host.World.AllObjects().Single(o => o.Name == vehicle.Name.Replace("(Clone)", "") + "_shadow(Clone)");
            Assert.NotNull(shadow.GetComponent<SpriteRenderer>()!.Sprite);
            // Drops each vehicle right on its shadow, which shows that the pairs can still be
            // matched with catalogue pictures.
            host.Drag(vehicle.Transform.Position, shadow.Transform.Position);
        }
        host.Frame();
        Assert.Equal(3, Game.Minigames.Controller.objCount);

        SceneLoader.Load(WordsScene.Name);
        host.Frame();
        host.Run(0.2f);
        var letters = host.World.AllObjects().Where(o => o.GetComponent<Game.Minigames.objectClicked>() is not null).ToList();
        Assert.NotEmpty(letters);
        Assert.All(letters, letter => Assert.NotNull(letter.GetComponent<SpriteRenderer>()!.Sprite));
        // Drops the sounds made while the scene opened, so that the one left comes from tapping
        // the letter.
        host.Sounds.Clear();
        host.Tap(letters.Single(o => o.Name == "B").Transform.Position);
        Assert.Single(host.Sounds);
    }

    [Fact]
    public void With_no_praise_recordings_finished_levels_play_no_praise_and_still_reload()
    {
        using var assets = BrokenAssets.With("voices/en", Breakage.Missing);
        var host = GameHost.Create(assetRoot: assets.Root);
        host.Boot();
        host.RunUntil(() => host.World.ActiveSceneName == MenuScene.Name, 2f);
        // The list must be there but empty; a missing list would fail here as well.
        Assert.Empty(TransportResources.Find()!.appreciationsAudio!);

        for (var level = 0; level < 2; level++)
        {
            SceneLoader.Load(PuzzleScene.Name);
            host.Frame();
            // Read after the puzzle has loaded, so a higher count can only mean a later load, the
            // one that follows the finished level.
            var loads = host.World.SceneLoads;
            PuzzlePlay.PlaceAllPieces(host);
            // With no recording to play, the level must still move on by itself, here within 11
            // seconds. Two rounds show that it works again after a reload.
            Assert.True(host.RunUntil(() => host.World.SceneLoads > loads, 11f), "the finished level did not reload");
        }
        // Looks at the object a sound was played from, as there is no clip name to search for:
        // nothing may have sounded from the resources object.
        Assert.DoesNotContain(host.Sounds, s => s.Object == TransportResources.ObjectName);
    }
}
