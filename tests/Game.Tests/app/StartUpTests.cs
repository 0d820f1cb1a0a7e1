/*
 * Runs the game from boot to the menu in a test host, then opens each game scene on its own. The
 * first test logs scene loads through the world's event, and afterwards reads the catalogue's rows
 * and the bank that TransportResources finds. The second checks that half a second of play leaves
 * exactly one bank object in the world.
 */
using Engine;
using Game.App;
using Game.Catalogue;
using Game.Scenes;

namespace Game.Tests.App;

public sealed class StartUpTests
{
    [Fact]
    public void Launch_goes_through_both_start_up_scenes_to_the_menu_with_the_catalogue_bound()
    {
        var host = GameHost.Create();
        var loaded = new List<(string Name, int Index)>();
        // Attached before Boot so that the first scene is logged too. The row count is asserted in
        // here because the table must be full by the time the menu loads.
        host.World.SceneLoaded += (name, index) =>
        {
            loaded.Add((name, index));
            if (name == MenuScene.Name) Assert.Equal(81, DataFeed.data_table.Rows.Count);
        };
        host.Boot();
        host.Run(0.2f);

        Assert.Equal([(BootScene.Name, 0), (StartUpScene.Name, 1), (MenuScene.Name, 2)], loaded);
        foreach (var row in DataFeed.data_table.AllRows)
        {
            Assert.NotNull(row.VehicleSprite);
            Assert.NotNull(row.VehicleShadowSprite);
            Assert.NotNull(row.VehicleName);
            Assert.NotNull(row.VehicleSound);
        }
        var bank = TransportResources.Find();
        Assert.NotNull(bank);
        Assert.Null(bank.vehicleSprites);
        Assert.Null(bank.vehicleShadowSprites);
        Assert.Null(bank.vehicleNameAudio);
        Assert.Null(bank.vehicleSoundAudio);
    }

    [Theory]
    [MemberData(nameof(GameHost.GameCases), MemberType = typeof(GameHost))]
    public void The_bank_is_kept_in_every_game_scene(string scene)
    {
        var host = GameHost.StartIn(scene);
        host.Run(0.5f);
        Assert.Equal(scene, host.World.ActiveSceneName);
        Assert.Single(host.World.AllObjects(), o => o.Name == TransportResources.ObjectName);
    }
}
