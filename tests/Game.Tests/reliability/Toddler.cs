using Engine;
using Game.Scenes;
using PlayKit;

namespace Game.Tests.Reliability;

/// <summary>Random input for a while: taps anywhere and on things, drags, fingers and whole hands, rapid repeats,
/// long presses, key-mashing and the back key, each as likely as the others. Unless told otherwise it never taps
/// the quit dialog's "yes" or the home button on purpose, so the scene under test keeps the input.</summary>
internal static class Toddler
{
    private static readonly string[] UsuallyLeftAlone = [ScreenTargets.QuitYes, SceneKit.HomeButtonName];

    private static readonly RandomPlayer.Kind[] Repertoire =
    [
        .. new Func<RandomPlayer, Gesture>[]
        {
            p => p.TapAnywhere(), p => p.TapObject(), p => p.DragObject(), p => p.Fingers(), p => p.Back(),
            p => p.Palm(), p => p.QuickTaps(), p => p.MashKeys(), p => p.Hold(), p => p.Wait(),
        }.Select(draw => new RandomPlayer.Kind(1, draw)),
    ];

    public static void Play(HeadlessHost host, float seconds, int seed = 1, string[]? leftAlone = null)
    {
        var player = new RandomPlayer(host.World, new Random(seed), leftAlone ?? UsuallyLeftAlone, Repertoire);
        var hands = new HostHands(host);
        var lastFrame = host.World.FrameCount + (int)(seconds / HeadlessHost.Step);
        while (host.World.FrameCount < lastFrame) player.Next().Play(hands);
    }
}
