using Engine;

namespace Game.Parents;

/// <summary>What one frame of input did to a <see cref="HoldGesture"/>.</summary>
public enum HoldStep { Idle, Holding, Missed, Passed }

/// <summary>The grown-up's gesture: one finger or the mouse pressed on a small circle, held there until it has filled
/// for <see cref="HoldSeconds"/>, then let go. A press from before the circle appeared, a second finger, sliding off
/// the circle or holding on long after it filled (a hand resting on the mouse) does not pass.</summary>
public sealed class HoldGesture
{
    public const float HoldSeconds = 3f;

    /// <summary>How long after filling the circle still passes when let go.</summary>
    public const float LetGoWithin = 2f;

    private const float SlideAllowance = 1.5f;

    private bool sawNoContact;
    private bool spoiled;
    private bool holding;
    private float held;

    /// <summary>How full the circle is, 0 to 1.</summary>
    public float Progress => holding ? Math.Clamp(held / HoldSeconds, 0f, 1f) : 0f;

    /// <summary>Starts the gesture with the input of the frame the circle appeared in: a press already down then does not count.</summary>
    public HoldGesture(InputState appearedWith) => sawNoContact = Contacts(appearedWith) == 0;

    public static int Contacts(InputState input) => Math.Max(input.Touches.Count, input.MouseHeld ? 1 : 0);

    public HoldStep Update(InputState input, float seconds, Vector2 centre, float radius)
    {
        var contacts = Contacts(input);
        var position = input.Touches.Count > 0 ? input.Touches[0].Position : input.MousePosition;
        if (contacts == 0)
        {
            var passed = holding && held >= HoldSeconds;
            sawNoContact = true;
            spoiled = false;
            holding = false;
            held = 0;
            return passed ? HoldStep.Passed : HoldStep.Idle;
        }
        if (!sawNoContact || spoiled) return HoldStep.Idle;
        var onCircle = Vector2.Distance(position, centre) <= radius * (holding ? SlideAllowance : 1f);
        if (contacts > 1 || !onCircle) return Spoil();
        holding = true;
        held += seconds;
        if (held > HoldSeconds + LetGoWithin) return Spoil();
        return HoldStep.Holding;
    }

    private HoldStep Spoil()
    {
        spoiled = true;
        holding = false;
        held = 0;
        return HoldStep.Missed;
    }
}
