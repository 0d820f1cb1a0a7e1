using Engine;
using Game.App;

namespace Game.Sorting;

/// <summary>Once every piece is shelved, fades the scene out so that it is covered when the level reloads.</summary>
public sealed class ShelvesFullFade : Behaviour
{
    public sortController? controller;
    public Fading? fading;

    /// <summary>The level reloads 2 s after its end and the praise plays at 1 s: a short fade late in the end
    /// leaves the celebration in view through the praise and still covers the reload.</summary>
    private const float FadeStartsAfter = 1.4f;

    private const float FadeSeconds = 0.5f;

    private bool scheduled;

    protected override void EveryFrame()
    {
        if (scheduled || controller is null || fading is null || controller.targetCount != -1) return;
        scheduled = true;
        Schedule(FadeOut, FadeStartsAfter);
    }

    private void FadeOut()
    {
        if (fading is null) return;
        fading.fadeSpeed = 1f / FadeSeconds;
        fading.OnLevelEnded();
    }
}
