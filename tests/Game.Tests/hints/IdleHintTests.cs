/*
 * Plays the puzzle, sorting and map shadow scenes headless and checks when the idle hint shows,
 * what it points at and what hides it. The nested Game record hides the differences between the
 * scenes: it tells which pieces wait, where they belong, what the level counts and how to place a
 * piece, so one test body serves all three. Tests start a host in the scene, usually wait for the
 * first hint with SecondsAtRestBeforeHint, and then act and look at the HintGlide of the "Hint"
 * object.
 */
using Engine;
using Game.Hints;
using Game.Minigames;
using Game.Puzzle;
using Game.Scenes;
using Game.Sorting;
using Game.Tests.Reliability;
using Game.Tests.Sorting;

namespace Game.Tests.Hints;

/// <summary>The idle hint of the three placing games, each seen through its own rules: which pieces still wait,
/// where each belongs, the level's counter and how a level is finished.</summary>
public sealed class IdleHintTests
{
    public sealed record Game(string Scene)
    {
        public override string ToString() => Scene;

        /// <summary>
        /// In the puzzle and map scenes a piece waits as long as its circle collider is enabled.
        /// The sorting scene has no such sign, so there a piece waits if it is off the shelves,
        /// above y -5 and has a sprite.
        /// </summary>
        public List<SceneObject> Waiting(HeadlessHost host) => Scene switch
        {
            PuzzleScene.Name => [.. PuzzlePlay.Vehicles(host).Where(v => v.GetComponent<CircleCollider>()!.Enabled)],
            MapShadowsScene.Name => [.. host.World.AllObjects().Where(o => o.GetComponent<ShadowMatchPiece>() is not null && o.GetComponent<CircleCollider>()!.Enabled)],
            _ => [.. new SortingLevel(host).Pieces.Where(p => !SortingLevel.Shelved(p) && p.Transform.Position.Y > -5f && p.GetComponent<SpriteRenderer>()!.Sprite is not null)],
        };

        /// <summary>Where the piece belongs by the game's own rule: its shadow, or the next free slot of its shelf.</summary>
        public Vector3 PlaceOf(SceneObject piece) => Scene switch
        {
            SortingScene.Name => NextSlot(piece),
            _ => SceneObject.Find(piece.Name.Replace("(Clone)", "") + "_shadow(Clone)")!.Transform.Position,
        };

        /// <summary>
        /// Two games count in a static field, while sorting counts on the controller of the main
        /// camera.
        /// </summary>
        public int Counter() => Scene switch
        {
            PuzzleScene.Name => PuzzleController.objCount,
            MapShadowsScene.Name => Controller.objCount,
            _ => Camera.Main!.GetComponent<sortController>()!.targetCount,
        };

        public void Place(HeadlessHost host, SceneObject piece)
        {
            var place = PlaceOf(piece);
            // Sorting pieces are dropped on the shelf itself, not on a slot. The others go to
            // their shadow's x and y but keep their own z.
            host.Drag(piece.Transform.Position, Scene == SortingScene.Name ? SortingLevel.ShelfFor(piece.Tag).Transform.Position : new Vector3(place.X, place.Y, piece.Transform.Position.Z));
            host.Run(0.7f);
        }

        private static Vector3 NextSlot(SceneObject piece)
        {
            var shelf = SortingLevel.ShelfFor(piece.Tag);
            var controller = Camera.Main!.GetComponent<sortController>()!;
            // The number of pieces of this tag already shelved is the index of the next free slot:
            // with two shelved, the third slot is next.
            var shelved = controller.targetObjetcs.Count(p => SortingLevel.Shelved(p) && p.Tag == piece.Tag);
            return new Vector3(SortingLevel.SlotXs[shelved], shelf.Transform.Position.Y, 0);
        }
    }

    public static TheoryData<Game> Games => [new(PuzzleScene.Name), new(SortingScene.Name), new(MapShadowsScene.Name)];

    private static HintGlide Glide() => SceneObject.Find("Hint")!.GetComponent<HintGlide>()!;

    /// <summary>Steps until the hint shows, returning how long the pieces had been in place and at rest by then.</summary>
    private static float SecondsAtRestBeforeHint(HeadlessHost host, Game game, float maxSeconds = 20f)
    {
        var settledAt = host.Now;
        var count = 0;
        Assert.True(host.RunUntil(() =>
        {
            var waiting = game.Waiting(host);
            // The start of the rest moves on whenever more pieces wait than ever before or one is
            // still tweening. If the last tween is seen at 2.0 s and the hint shows at 5.0 s, the
            // result is 3 s.
            if (waiting.Count > count || waiting.Any(Tween.IsRunning)) settledAt = host.Now;
            count = Math.Max(count, waiting.Count);
            return Glide().Playing;
        }, maxSeconds), "no hint showed");
        return host.Now - settledAt;
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void The_first_level_hints_after_3_seconds_at_rest_again_4_seconds_after_each_showing_and_later_levels_after_6(Game game)
    {
        var host = GameHost.StartIn(game.Scene);
        Assert.Equal(3f, SecondsAtRestBeforeHint(host, game), 0.1f);
        for (var showing = 0; showing < 2; showing++)
        {
            Assert.True(host.RunUntil(() => !Glide().Playing, 5f));
            // The 4 seconds run from the end of a showing, not from its start.
            var ended = host.Now;
            Assert.True(host.RunUntil(() => Glide().Playing, 6f));
            Assert.Equal(4f, host.Now - ended, 0.1f);
        }

        // Loading the scene again within the same run makes it a later level, which waits 6
        // seconds.
        SceneLoader.Load(game.Scene);
        host.Frame();
        Assert.Equal(6f, SecondsAtRestBeforeHint(host, game), 0.1f);
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void A_hint_glides_from_a_waiting_piece_to_its_own_place_and_moves_nothing_of_the_level(Game game)
    {
        var host = GameHost.StartIn(game.Scene);
        SecondsAtRestBeforeHint(host, game);
        var glide = Glide();
        var waiting = game.Waiting(host);
        Assert.Contains(glide.Piece!, waiting);
        Assert.Equal(game.PlaceOf(glide.Piece!), glide.Target);
        // The hint is left out because it is meant to move; the other root objects must stay
        // exactly where they are.
        var places = host.World.AllObjects().Where(o => o.Transform.Parent is null && o.Name != "Hint").ToDictionary(o => o, o => o.Transform.Position);
        var counter = game.Counter();

        var ghostEnd = Vector3.Zero;
        while (glide.Playing)
        {
            // Read before stepping, so the value kept is from the last moment the hint was still
            // playing.
            ghostEnd = glide.GhostPosition;
            host.Frame();
        }

        Assert.True(Vector2.Distance(new(ghostEnd.X, ghostEnd.Y), new(glide.Target.X, glide.Target.Y)) < 0.01f, $"the ghost stopped at {ghostEnd}");
        Assert.All(places, p => Assert.Equal(p.Value, p.Key.Transform.Position));
        Assert.Equal(counter, game.Counter());
        Assert.Equal(waiting, game.Waiting(host));
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void A_finger_down_hides_the_hint_and_its_wait_starts_again_when_lifted(Game game)
    {
        var host = GameHost.StartIn(game.Scene);
        SecondsAtRestBeforeHint(host, game);
        // A point away from the pieces, so that the press picks nothing up.
        var empty = new Vector3(-1f, -4.2f, 0);

        host.Press(empty);
        Assert.False(Glide().Playing);
        // Holding the finger for longer than the idle time must not bring the hint back.
        host.Run(IdleHint.IdleSeconds + 2);
        Assert.False(Glide().Playing);
        host.Release();
        var lifted = host.Now;
        Assert.True(host.RunUntil(() => Glide().Playing, 10f));
        // After a touch the wait is 6 seconds even in the first level, not 3.
        Assert.Equal(6f, host.Now - lifted, 0.1f);
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void A_tap_on_a_piece_shows_its_hint_at_once_and_a_drag_does_not(Game game)
    {
        var host = GameHost.StartIn(game.Scene);
        host.Run(1.2f);
        // Pieces must have arrived and be at rest, or the positions read below would be out of
        // date when pressed.
        host.RunUntil(() => game.Waiting(host).Count >= 3 && !game.Waiting(host).Any(Tween.IsRunning), 6f);
        var waiting = game.Waiting(host);

        var dragged = waiting[0];
        // The move is one unit long (0.8 and 0.6), enough to count as a drag rather than a tap.
        host.Drag(dragged.Transform.Position, dragged.Transform.Position + new Vector3(0.8f, 0.6f, 0));
        host.Frame();
        Assert.False(Glide().Playing);

        // Another piece than the dragged one, so the hint can only come from this tap.
        var tapped = waiting[^1];
        host.Tap(tapped.Transform.Position);
        host.Frame();
        Assert.True(Glide().Playing);
        Assert.Same(tapped, Glide().Piece);
        Assert.Equal(game.PlaceOf(tapped), Glide().Target);
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void No_hint_shows_under_the_quit_dialog_or_a_full_screen_overlay_nor_once_the_level_is_done(Game game)
    {
        var host = GameHost.StartIn(game.Scene);
        SecondsAtRestBeforeHint(host, game);

        host.PressBack();
        host.Frame();
        Assert.False(Glide().Playing);
        host.Run(IdleHint.IdleSeconds * 2);
        Assert.False(Glide().Playing);
        // A second press of back closes the dialog, and the wait starts over.
        host.PressBack();
        Assert.True(host.RunUntil(() => Glide().Playing, IdleHint.IdleSeconds + 1));

        var overlay = new CoveringOverlay();
        host.World.Overlays.Add(overlay);
        host.Frame();
        Assert.False(Glide().Playing);
        // Game time stands still under the overlay, so frames are counted instead.
        host.Frames((int)(IdleHint.IdleSeconds * 2 / HeadlessHost.Step));
        Assert.False(Glide().Playing);
        overlay.Close();
        Assert.True(host.RunUntil(() => Glide().Playing, IdleHint.IdleSeconds + 1));

        // The pattern asks for the waiting pieces anew on every pass and ends the loop when none
        // is left. The limit of 12 fails the test instead of looping forever on a piece that will
        // not go in.
        for (var placed = 0; game.Waiting(host) is [var piece, ..]; placed++)
        {
            Assert.True(placed < 12, $"{piece.Name} was not placed");
            game.Place(host, piece);
        }
        // Through the celebration, until the next level replaces the scene.
        var ended = Glide();
        var until = host.Now + 15f;
        // The next level brings a new HintGlide, so the comparison turns false once the scene is
        // replaced, and also if the hint is gone. The 15 seconds only bound the wait.
        while (host.Now < until && SceneObject.Find("Hint")?.GetComponent<HintGlide>() == ended)
        {
            Assert.False(ended.Playing);
            host.Frame();
        }
    }

    /// <summary>
    /// Draws nothing and ignores input; being modal is all it takes to hold back the hint.
    /// </summary>
    private sealed class CoveringOverlay : Overlay
    {
        public CoveringOverlay() => Modal = true;

        public void Close() => Finished = true;

        public override void Update(float realSeconds, InputState input) { }

        public override void Draw(IGraphicsBackend graphics, int width, int height) { }
    }
}
