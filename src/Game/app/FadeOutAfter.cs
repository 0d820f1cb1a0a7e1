using Engine;

namespace Game.App;

/// <summary>Turns the scene's fade towards covered a set time after its object first appears, so that a reload
/// scheduled for when the fade is complete happens out of sight.</summary>
public sealed class FadeOutAfter : Behaviour
{
    public Fading? fading;
    public float delay;

    protected override void BeforeFirstFrame() => Schedule(FadeOut, delay);

    private void FadeOut() => fading?.OnLevelEnded();
}
