/*
 * Fills the catalogue once at start-up, then loads the first scene. DataGen must run first, as the
 * bank's assets are bound into what it builds; without a bank the scene still loads.
 */
using Engine;
using Game.Catalogue;

namespace Game.App;

/// <summary>Builds the catalogue, binds the bank's catalogue assets into it, keeps the bank and opens the menu.</summary>
public sealed class InitializingScript : Behaviour
{
    public SceneObject? TransportResources;
    public Game.App.TransportResources? transportResourcesScript;

    protected override void BeforeFirstFrame()
    {
        var bank = transportResourcesScript;
        DataFeed.DataGen();
        if (bank is not null)
        {
            DataFeed.UpdateVehicleSprites(bank.vehicleSprites, 4);
            // Each bank reference is dropped once bound, so the bank no longer holds the array
            // when memory is collected.
            bank.vehicleSprites = null;
            DataFeed.UpdateVehicleSprites(bank.vehicleShadowSprites, 5);
            bank.vehicleShadowSprites = null;
            DataFeed.StandInForMissingPictures();
            DataFeed.UpdateVehicleAudio(bank.vehicleNameAudio, 6);
            bank.vehicleNameAudio = null;
            DataFeed.UpdateVehicleAudio(bank.vehicleSoundAudio, 7);
            bank.vehicleSoundAudio = null;
        }
        Platform.CollectMemory();
        // Must come before the load, which would otherwise discard the bank's object.
        TransportResources?.KeepAcrossLoads();
        SceneLoader.Load(GameSettings.Current.FirstScene);
    }
}
