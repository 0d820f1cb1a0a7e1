/*
 * Each move makes one tap on the learn board and waits out its effect. The taps counter picks the
 * action: a slot tap, or on each fourth move a tap on the next button. Waits go through run.Until,
 * which also closes ads, and one that runs out becomes a violation and ends the move.
 */
using Engine;
using Game.Scenes;

namespace Monkey;

/// <summary>Taps learn slots, waits for each show to end and checks the slot came back; sometimes asks for a new board.</summary>
internal sealed class LearnBot : SceneBot
{
    private const string Veil = "FadeScreen";
    private const string Next = "NextButton";
    private const int Slots = 5;
    private const float LongestShow = 20f;

    /// <summary>The board is filled and its buttons are back 1.7 s after it starts loading.</summary>
    private const float BoardFilled = 1.8f;
    private int taps;

    public override string Scene => LearnScene.Name;

    public override int MovesPerVisit => 12;

    public override void Move(MonkeyRun run)
    {
        var world = run.World;
        // The counter is not reset between visits. Moves 1 to 3 tap Slot1 to Slot3, move 4 asks
        // for a new board, move 5 taps Slot0.
        if (++taps % 4 == 0)
        {
            run.Events.Detail("new board");
            if (!run.Until(() => run.SecondsInScene > BoardFilled && ScreenTargets.Element(world, Next) is not null, 3f)) run.Violation("the learn board's next button did not come back");
            else run.Driver.Tap(ScreenTargets.Element(world, Next)!.ScreenCentre);
            return;
        }
        var name = "Slot" + taps % Slots;
        if (!run.Until(() => run.SecondsInScene > BoardFilled && ScreenTargets.Element(world, name) is not null && ScreenTargets.Element(world, Next) is not null, 3f))
        {
            run.Violation($"learn slot {name} was not shown within 3 s");
            return;
        }
        var slot = ScreenTargets.Element(world, name)!;
        // Noted before the tap, because the last check compares the slot with where it stood then.
        var (position, scale) = (slot.Transform.Position, slot.Transform.LocalScale);
        run.Events.Detail($"tap {name}");
        run.Driver.Tap(slot.ScreenCentre);
        // The veil must be seen up first: the next wait looks for its absence and could otherwise
        // pass before the show began.
        if (!run.Until(() => SceneObject.Find(Veil) is { ActiveInHierarchy: true }, 0.5f))
        {
            run.Violation($"tapping {name} raised no veil");
            return;
        }
        if (!run.Until(() => SceneObject.Find(Veil) is not { ActiveInHierarchy: true } && !Tween.IsRunning(slot.Object), LongestShow))
        {
            run.Violation($"the show of {name} did not end within {LongestShow} s");
            return;
        }
        if (Vector3.Distance(slot.Transform.Position, position) > 0.5f || Vector3.Distance(slot.Transform.LocalScale, scale) > 0.01f)
            run.Violation($"{name} did not come back to its place and size");
    }
}
