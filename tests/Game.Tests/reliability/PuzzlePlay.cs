/*
 * Gives puzzle tests the steps for finding vehicles, finding their shadows and completing the
 * level. PlaceAllPieces expects the puzzle scene to be open already and does its own waiting.
 */
using Engine;
using Game.Puzzle;

namespace Game.Tests.Reliability;

/// <summary>Plays the open puzzle level: waits for the vehicles to settle and drops each on its shadow.</summary>
internal static class PuzzlePlay
{
    public const float SettleTime = 2.5f;

    public static List<SceneObject> Vehicles(HeadlessHost host) => [.. host.World.AllObjects().Where(o => o.GetComponent<Draggable>() is not null)];

    public static Vector3 ShadowOf(SceneObject vehicle) => SceneObject.Find(vehicle.Name + "_shadow(Clone)")!.Transform.Position;

    public static void PlaceAllPieces(HeadlessHost host)
    {
        host.Run(SettleTime);
        foreach (var vehicle in Vehicles(host))
        {
            var shadow = ShadowOf(vehicle);
            // The drop point takes x and y from the shadow but keeps the vehicle's own depth.
            host.Drag(vehicle.Transform.Position, new Vector3(shadow.X, shadow.Y, vehicle.Transform.Position.Z));
        }
        // Placed vehicles are still listed, as they keep their Draggable; the disabled collider
        // tells that a drop was accepted.
        Assert.All(Vehicles(host), v => Assert.False(v.GetComponent<CircleCollider>()!.Enabled));
    }
}
