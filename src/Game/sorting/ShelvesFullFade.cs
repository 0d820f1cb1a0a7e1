using Engine;
using Game.App;

namespace Game.Sorting;

/// <summary>Once every piece is shelved, fades the scene out so that it is covered when the level reloads.</summary>
public sealed class ShelvesFullFade : Behaviour
{
    public sortController? controller;
    public Fading? fading;

    /// <summary>The level reloads 2 s after its end; the fade takes 1 ÷ speed seconds and must finish by then.</summary>
    private const float ReloadAfter = 2f;

    private bool scheduled;

    protected override void EveryFrame()
    {
        if (scheduled || controller is null || fading is null || controller.targetCount != -1) return;
        scheduled = true;
        ScheduleByName(nameof(FadeOut), Math.Max(0f, ReloadAfter - 1f / fading.fadeSpeed));
    }

    private void FadeOut() => fading?.OnLevelEnded();
}
