using Engine;

namespace PlayKit;

/// <summary>A toddler at the screen: each gesture is drawn, by weight, from a repertoire, with a seeded random
/// choice of where and how long; presses go anywhere or on the things that react to them (colliders and buttons),
/// except those left alone by name.</summary>
public sealed class RandomPlayer(World world, Random random, IReadOnlyCollection<string> leftAlone, IReadOnlyList<RandomPlayer.Kind> repertoire)
{
    /// <summary>A kind of gesture and how often it comes against the others.</summary>
    public sealed record Kind(int Weight, Func<RandomPlayer, Gesture> Draw);

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private readonly int totalWeight = repertoire.Sum(k => k.Weight);

    /// <summary>Most of what a toddler does, weighted as the monkey plays it: taps, drags, holds, fingers, the back key and waits.</summary>
    public static readonly IReadOnlyList<Kind> Toddling =
    [
        new(18, p => p.TapAnywhere()),
        new(20, p => p.TapObject()),
        new(16, p => p.DragObject()),
        new(6, p => p.DragAnywhere()),
        new(6, p => p.QuickTaps()),
        new(5, p => p.Hold()),
        new(8, p => p.Fingers()),
        new(3, p => p.Back()),
        new(8, p => p.Wait()),
    ];

    public Random Random => random;

    public Gesture Next()
    {
        var pick = random.Next(totalWeight);
        foreach (var kind in repertoire)
            if ((pick -= kind.Weight) < 0) return kind.Draw(this);
        throw new InvalidOperationException("the repertoire is empty");
    }

    public Gesture TapAnywhere()
    {
        var p = AnyPoint();
        return new($"tap {P(p)}", hands => hands.Tap(p));
    }

    public Gesture TapObject()
    {
        if (AnyObject() is not { } target) return TapAnywhere();
        var (name, p) = target;
        return new($"tap {name} {P(p)}", hands => hands.Tap(p));
    }

    public Gesture DragObject()
    {
        if (AnyObject() is not { } target) return DragAnywhere();
        var (name, from) = target;
        var to = random.Next(3) == 0 ? ObjectOrAnyPoint() : AnyPoint();
        var steps = random.Next(1, 30);
        return new($"drag {name} {P(from)} to {P(to)} in {steps}", hands => hands.Drag(from, to, steps));
    }

    public Gesture DragAnywhere()
    {
        var (from, to, steps) = (AnyPoint(), AnyPoint(), random.Next(1, 20));
        return new($"drag {P(from)} to {P(to)} in {steps}", hands => hands.Drag(from, to, steps));
    }

    public Gesture QuickTaps()
    {
        var points = Enumerable.Range(0, random.Next(2, 7)).Select(_ => random.Next(2) == 0 ? ObjectOrAnyPoint() : AnyPoint()).ToArray();
        return new($"quick taps {string.Join(" ", points.Select(P))}", hands =>
        {
            foreach (var p in points) hands.Tap(p);
        });
    }

    public Gesture Hold()
    {
        var p = ObjectOrAnyPoint();
        var frames = random.Next(1, 120);
        return new($"hold {P(p)} for {frames} frames", hands =>
        {
            hands.Down(p);
            hands.Idle(frames);
            hands.Up();
        });
    }

    /// <summary>One to three fingers go down together or one after another, wander, and lift in any order.</summary>
    public Gesture Fingers()
    {
        var count = random.Next(1, 4);
        var fingers = Enumerable.Range(0, count).Select(i => new Touch(10 + i, random.Next(2) == 0 ? ObjectOrAnyPoint() : AnyPoint())).ToList();
        var moves = random.Next(1, 20);
        var targets = fingers.Select(_ => AnyPoint()).ToArray();
        var liftOrder = fingers.OrderBy(_ => random.Next()).Select(f => f.Id).ToArray();
        var staggered = random.Next(2) == 0;
        return new($"{count} fingers at {string.Join(" ", fingers.Select(f => P(f.Position)))} {(staggered ? "one by one" : "together")}, {moves} moves, lift {string.Join(",", liftOrder)}", hands =>
        {
            var down = new List<Touch>();
            if (staggered)
                foreach (var f in fingers) { down.Add(f); hands.Touches(down); }
            else
                hands.Touches(down = [.. fingers]);
            for (var m = 1; m <= moves; m++)
            {
                down = [.. fingers.Select((f, i) => f with { Position = Vector2.Lerp(f.Position, targets[i], m / (float)moves) })];
                hands.Touches(down);
            }
            foreach (var id in liftOrder)
            {
                down.RemoveAll(t => t.Id == id);
                hands.Touches(down);
            }
        });
    }

    /// <summary>A whole hand: three to five fingers close together on one spot, held down a while.</summary>
    public Gesture Palm()
    {
        var spot = ObjectOrAnyPoint();
        var fingers = Enumerable.Range(1, random.Next(3, 6)).Select(id => new Touch(id, spot + new Vector2(random.NextSingle() * 120 - 60, random.NextSingle() * 120 - 60))).ToArray();
        var frames = random.Next(1, 240);
        return new($"palm of {fingers.Length} at {P(spot)} for {frames} frames", hands =>
        {
            for (var i = 0; i < frames; i++) hands.Touches(fingers);
            hands.Touches([]);
        });
    }

    /// <summary>Keys mashed: one to three at a time, a few to forty times over.</summary>
    public Gesture MashKeys()
    {
        var presses = Enumerable.Range(0, random.Next(5, 40)).Select(_ => Enumerable.Range(0, random.Next(1, 4)).Select(_ => AllKeys[random.Next(AllKeys.Length)]).ToArray()).ToArray();
        return new($"{presses.Length} key presses", hands =>
        {
            foreach (var keys in presses) hands.Keys(keys);
        });
    }

    public Gesture Back() => new("back key", hands => hands.Back());

    public Gesture Wait()
    {
        var frames = random.Next(1, 180);
        return new($"wait {frames} frames", hands => hands.Idle(frames));
    }

    public Vector2 AnyPoint() => new(random.NextSingle() * world.ScreenWidth, random.NextSingle() * world.ScreenHeight);

    private Vector2 ObjectOrAnyPoint() => AnyObject()?.Screen ?? AnyPoint();

    private (string Name, Vector2 Screen)? AnyObject()
    {
        var targets = ScreenTargets.Interactive(world).Where(t => !leftAlone.Contains(t.Name)).ToList();
        if (targets.Count == 0) return null;
        var (name, p) = targets[random.Next(targets.Count)];
        return (name, Vector2.Clamp(p, Vector2.Zero, new Vector2(world.ScreenWidth - 1, world.ScreenHeight - 1)));
    }

    private static string P(Vector2 p) => $"({p.X:F0},{p.Y:F0})";
}
