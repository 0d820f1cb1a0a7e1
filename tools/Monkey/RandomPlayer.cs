/*
 * Picks one weighted gesture per call of Next and sends it through run.Event. All chance comes
 * from one generator seeded with the run's seed, and each gesture draws its numbers before its
 * event starts, so the log line can name them and a seed can be replayed. Adding, dropping or
 * reordering a draw therefore changes what every later step of a seed does. Gestures aimed at an
 * object fall back to a random point when none is there.
 */
using Engine;

namespace Monkey;

/// <summary>A toddler: presses, drags and releases anywhere and on things that react, quick taps, several
/// fingers, the back key, home, the quit dialog's "no", and now and then a trip through the menu to another scene.</summary>
internal sealed class RandomPlayer(MonkeyRun run, IReadOnlyList<string> scenes)
{
    private readonly Random random = new(run.Seed);
    private Driver Driver => run.Driver;
    private World World => run.Driver.World;

    /// <summary>
    /// The weights add up to 97, so "tap" comes in 18 of 97 picks. The order counts as well: moving
    /// an entry maps the same pick to another gesture.
    /// </summary>
    private readonly (int Weight, string Name, Action<RandomPlayer> Send)[] kinds =
    [
        (18, "tap", p => p.TapAnywhere()),
        (20, "tap object", p => p.TapObject()),
        (16, "drag object", p => p.DragObject()),
        (6, "drag", p => p.DragAnywhere()),
        (6, "quick taps", p => p.QuickTaps()),
        (5, "hold", p => p.Hold()),
        (8, "fingers", p => p.Fingers()),
        (3, "back", p => p.Back()),
        (2, "home", p => p.Home()),
        (3, "cancel quit", p => p.CancelQuit()),
        (8, "wait", p => p.Wait()),
        (2, "switch scene", p => p.SwitchScene()),
    ];

    public void Next()
    {
        run.Ads.CloseSometimes(random);
        // May send an event of its own, so one call can add two events to the log.
        KeepToAllowedScenes();
        var pick = random.Next(kinds.Sum(k => k.Weight));
        foreach (var kind in kinds)
        {
            // Takes weights off until the pick turns negative. A pick of 40 goes to 22, then 2,
            // then -14, and lands on "drag object".
            if ((pick -= kind.Weight) >= 0) continue;
            kind.Send(this);
            return;
        }
    }

    private void TapAnywhere()
    {
        var p = AnyPoint();
        run.Event($"tap {P(p)}", () => Driver.Tap(p));
    }

    private void TapObject()
    {
        if (AnyObject() is not { } target) { TapAnywhere(); return; }
        var (name, p) = target;
        run.Event($"tap {name} {P(p)}", () => Driver.Tap(p));
    }

    private void DragObject()
    {
        if (AnyObject() is not { } target) { DragAnywhere(); return; }
        var (name, from) = target;
        // One drag in three ends on an object, so that things get dropped on each other more often
        // than blind points would allow.
        var to = random.Next(3) == 0 ? ObjectOrAnyPoint() : AnyPoint();
        var steps = random.Next(1, 30);
        run.Event($"drag {name} {P(from)} to {P(to)} in {steps}", () => Driver.Drag(from, to, steps));
    }

    private void DragAnywhere()
    {
        var (from, to, steps) = (AnyPoint(), AnyPoint(), random.Next(1, 20));
        run.Event($"drag {P(from)} to {P(to)} in {steps}", () => Driver.Drag(from, to, steps));
    }

    private void QuickTaps()
    {
        // Two to six points, all fixed before the first tap; something that moves after a tap is
        // still tapped at its old place.
        var points = Enumerable.Range(0, random.Next(2, 7)).Select(_ => random.Next(2) == 0 ? ObjectOrAnyPoint() : AnyPoint()).ToArray();
        run.Event($"quick taps {string.Join(" ", points.Select(P))}", () =>
        {
            foreach (var p in points) Driver.Tap(p);
        });
    }

    private void Hold()
    {
        var p = ObjectOrAnyPoint();
        var frames = random.Next(1, 120);
        run.Event($"hold {P(p)} for {frames} frames", () =>
        {
            Driver.Down(p);
            Driver.Idle(frames);
            Driver.Up();
        });
    }

    /// <summary>One to three fingers go down together or one after another, wander, and lift in any order.</summary>
    private void Fingers()
    {
        var count = random.Next(1, 4);
        // The list is built at once because it is read several times below; a lazy query would
        // draw new points on each pass.
        var fingers = Enumerable.Range(0, count).Select(i => new Touch(10 + i, random.Next(2) == 0 ? ObjectOrAnyPoint() : AnyPoint())).ToList();
        var moves = random.Next(1, 20);
        var targets = fingers.Select(_ => AnyPoint()).ToArray();
        // Sorting by random keys shuffles the finger ids.
        var liftOrder = fingers.OrderBy(_ => random.Next()).Select(f => f.Id).ToArray();
        var staggered = random.Next(2) == 0;
        run.Event($"{count} fingers at {string.Join(" ", fingers.Select(f => P(f.Position)))} {(staggered ? "one by one" : "together")}, {moves} moves, lift {string.Join(",", liftOrder)}", () =>
        {
            var down = new List<Touch>();
            // Each call passes all the fingers that are down, so staggered fingers arrive as sets
            // of one, two and three.
            if (staggered)
                foreach (var f in fingers) { down.Add(f); Driver.Touches(down); }
            else
                Driver.Touches(down = [.. fingers]);
            for (var m = 1; m <= moves; m++)
            {
                // Positions are taken from the starting points, not from the last step: with 4
                // moves the fingers stand at 0.25, 0.5, 0.75 and 1 of their way.
                down = [.. fingers.Select((f, i) => f with { Position = Vector2.Lerp(f.Position, targets[i], m / (float)moves) })];
                Driver.Touches(down);
            }
            // The last pass sends an empty list, so no finger stays down after the gesture.
            foreach (var id in liftOrder)
            {
                down.RemoveAll(t => t.Id == id);
                Driver.Touches(down);
            }
        });
    }

    private void Back() => run.Event("back key", Driver.Back);

    private void Home()
    {
        if (ScreenTargets.Element(World, "HomeButton") is not { } home) { Back(); return; }
        run.Event("home", () => Driver.Tap(home.ScreenCentre));
    }

    private void CancelQuit() => run.Event("quit dialog: no", () =>
    {
        // With no dialog to answer, the back key is pressed to bring one up, and the answer is
        // tried once more.
        if (!run.Navigator.CancelQuitDialog())
        {
            Driver.Back();
            run.Navigator.CancelQuitDialog();
        }
    });

    private void Wait()
    {
        var frames = random.Next(1, 180);
        run.Event($"wait {frames} frames", () => Driver.Idle(frames));
    }

    private void SwitchScene()
    {
        var scene = scenes[random.Next(scenes.Count)];
        SwitchTo(scene);
    }

    private void SwitchTo(string scene)
    {
        var touch = random.Next(2) == 0;
        run.Event($"go to {scene} by {(touch ? "finger" : "mouse")}", () =>
        {
            // Driver and platform are switched together, so the game is told of the same kind of
            // device that the input comes from.
            Driver.TouchMode = touch;
            run.Platform.IsTouchDevice = touch;
            if (!run.Navigator.GoTo(scene)) run.Violation($"could not reach {scene} through the home and menu buttons");
        });
    }

    /// <summary>With --scenes, a random tap that left the chosen scenes is walked back through the menu.</summary>
    private void KeepToAllowedScenes()
    {
        var active = World.ActiveSceneName;
        // The menu is left alone as the way to every other scene, and so are scenes without a menu
        // button.
        if (active == Navigator.Menu || !Navigator.MenuButtons.ContainsKey(active) || scenes.Contains(active)) return;
        SwitchTo(scenes[random.Next(scenes.Count)]);
    }

    /// <summary>
    /// NextSingle stays below 1, so a width of 1280 gives points from 0 up to the right edge.
    /// </summary>
    private Vector2 AnyPoint() => new(random.NextSingle() * World.ScreenWidth, random.NextSingle() * World.ScreenHeight);

    private Vector2 ObjectOrAnyPoint() => AnyObject()?.Screen ?? AnyPoint();

    private (string Name, Vector2 Screen)? AnyObject()
    {
        var targets = ScreenTargets.Interactive(World);
        if (targets.Count == 0) return null;
        var (name, p) = targets[random.Next(targets.Count)];
        // An object's centre can lie off the screen; the clamp brings it to the nearest pixel
        // inside, at most 1279 for a width of 1280.
        return (name, Vector2.Clamp(p, Vector2.Zero, new Vector2(World.ScreenWidth - 1, World.ScreenHeight - 1)));
    }

    private static string P(Vector2 p) => $"({p.X:F0},{p.Y:F0})";
}
