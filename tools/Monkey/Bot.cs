/*
 * Takes one step per call of Next: travel to the current bot's scene, let that bot move, or leave
 * once its visit is complete or stuck. The turn counter picks the bot, wrapping round the list,
 * and only Leave advances it. StartVisit resets the counts that decide when a visit ends.
 */
namespace Monkey;

/// <summary>Plays the scenes properly in turn, reaching each through the menu, so levels are finished and
/// reloaded again and again.</summary>
internal sealed class Bot(MonkeyRun run, IReadOnlyList<SceneBot> bots)
{
    private const float StuckAfterSeconds = 60f;
    private int turn;
    private int levelsAtVisitStart;
    private int moves;
    private double lastProgress;

    /// <summary>One move; each scene is visited by mouse and by finger in turn.</summary>
    public void Next()
    {
        var bot = bots[turn % bots.Count];
        var world = run.World;
        // A failed journey leaves the turn as it was, so the next call tries the same scene again.
        if (world.ActiveSceneName != bot.Scene)
        {
            run.Event($"go to {bot.Scene}", () =>
            {
                var touch = (turn + turn / bots.Count) % 2 == 1;
                run.Driver.TouchMode = touch;
                run.Platform.IsTouchDevice = touch;
                if (!run.Navigator.GoTo(bot.Scene)) run.Violation($"could not reach {bot.Scene} through the home and menu buttons");
            });
            StartVisit();
            return;
        }
        var levels = run.Levels.Completed - levelsAtVisitStart;
        if (bot.LevelsPerVisit > 0 ? levels >= bot.LevelsPerVisit : moves >= bot.MovesPerVisit)
        {
            Leave(bot);
            return;
        }
        var before = run.Levels.Completed;
        run.Event(bot.Scene, () => bot.Move(run));
        moves++;
        // A bot without a level target counts each move as progress, so only level-playing bots
        // can be reported as stuck.
        if (bot.LevelsPerVisit == 0 || run.Levels.Completed > before) lastProgress = world.TimeExact;
        else if (world.TimeExact - lastProgress > StuckAfterSeconds)
        {
            run.Violation($"the bot finished no {bot.Scene} level in {StuckAfterSeconds} s");
            Leave(bot);
        }
    }

    private void Leave(SceneBot bot)
    {
        // Advanced before navigating, so a failed exit still hands over to the next bot.
        turn++;
        run.Event($"leave {bot.Scene}", () =>
        {
            if (!run.Navigator.GoTo(Navigator.Menu)) run.Violation($"could not leave {bot.Scene} by the home button");
        });
    }

    private void StartVisit()
    {
        levelsAtVisitStart = run.Levels.Completed;
        moves = 0;
        lastProgress = run.World.TimeExact;
    }
}
