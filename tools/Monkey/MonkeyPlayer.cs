namespace Monkey;

/// <summary>A toddler let loose on the whole game: the play kit's gestures, and besides them home, the quit dialog's
/// "no", and now and then a trip through the menu to another scene; every gesture is one event of the run.</summary>
internal sealed class MonkeyPlayer
{
    private readonly MonkeyRun run;
    private readonly IReadOnlyList<string> scenes;
    private readonly RandomPlayer player;

    public MonkeyPlayer(MonkeyRun run, IReadOnlyList<string> scenes)
    {
        this.run = run;
        this.scenes = scenes;
        var toddling = RandomPlayer.Toddling;
        // The monkey's own kinds stand where they always have among the kit's, so a seed replays as before.
        RandomPlayer.Kind[] repertoire =
        [
            .. toddling.Take(8),
            new(2, _ => Home()),
            new(3, _ => CancelQuit()),
            toddling[8],
            new(2, _ => SwitchScene()),
        ];
        player = new RandomPlayer(run.World, new Random(run.Seed), [ScreenTargets.QuitYes], repertoire);
    }

    private Driver Driver => run.Driver;

    public void Next()
    {
        run.Ads.CloseSometimes(player.Random);
        KeepToAllowedScenes();
        var gesture = player.Next();
        run.Event(gesture.Description, () => gesture.Play(Driver));
    }

    private Gesture Home()
    {
        if (ScreenTargets.Element(run.World, "HomeButton") is not { } home) return player.Back();
        return new("home", hands => hands.Tap(home.ScreenCentre));
    }

    private Gesture CancelQuit() => new("quit dialog: no", hands =>
    {
        if (!run.Navigator.CancelQuitDialog())
        {
            hands.Back();
            run.Navigator.CancelQuitDialog();
        }
    });

    private Gesture SwitchScene() => SwitchTo(scenes[player.Random.Next(scenes.Count)]);

    private Gesture SwitchTo(string scene)
    {
        var touch = player.Random.Next(2) == 0;
        return new($"go to {scene} by {(touch ? "finger" : "mouse")}", _ =>
        {
            Driver.TouchMode = touch;
            run.Platform.IsTouchDevice = touch;
            if (!run.Navigator.GoTo(scene)) run.Violation($"could not reach {scene} through the home and menu buttons");
        });
    }

    /// <summary>With --scenes, a random tap that left the chosen scenes is walked back through the menu.</summary>
    private void KeepToAllowedScenes()
    {
        var active = run.World.ActiveSceneName;
        if (active == Navigator.Menu || !Navigator.MenuButtons.ContainsKey(active) || scenes.Contains(active)) return;
        var trip = SwitchTo(scenes[player.Random.Next(scenes.Count)]);
        run.Event(trip.Description, () => trip.Play(Driver));
    }
}
