using Engine;

namespace Game.Parents;

/// <summary>Puts the parent's controls into a world as it boots: the gate in front of the device, the sound mix, keys as play and the play-time clock.</summary>
public static class ParentControls
{
    public static void Install(World world)
    {
        if (world.Platform is not GatedPlatform) world.Platform = new GatedPlatform(world.Platform);
        SoundMix.Install(world);
        world.Overlays.Add(new KeyPlay());
        world.Overlays.Add(new PlayClock());
    }
}
