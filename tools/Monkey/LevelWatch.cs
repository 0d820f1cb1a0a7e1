using Engine;
using Game;

namespace Monkey;

/// <summary>Counts finished levels and checks that each is followed by a scene load in good time.</summary>
internal sealed class LevelWatch
{
    private bool finishedThisVisit;
    private double? deadline;
    private float allowed;

    public int Completed { get; private set; }

    /// <summary>True in the frame a level is seen finished.</summary>
    public bool JustFinished { get; private set; }

    public void SceneLoaded()
    {
        finishedThisVisit = false;
        deadline = null;
    }

    public string? AfterFrame(World world, PlayRules play)
    {
        JustFinished = false;
        if (!finishedThisVisit && play.LevelComplete(world))
        {
            finishedThisVisit = true;
            JustFinished = true;
            Completed++;
            allowed = play.NewLevelWithin ?? 0;
            deadline = play.NewLevelWithin is { } within ? world.TimeExact + within : null;
        }
        if (deadline is not { } due || world.TimeExact <= due) return null;
        deadline = null;
        return $"a finished level was not followed by a new one within {allowed} s";
    }
}
