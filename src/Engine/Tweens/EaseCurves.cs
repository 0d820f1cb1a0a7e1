/*
 * Maps a tween's progress to eased progress without keeping state: Evaluate picks the curve, Parse
 * finds it by name. Elastic and spring curves go past 1 on the way, so callers must accept values
 * beyond the end.
 */
namespace Engine;

/// <summary>The standard easing functions: progress 0 to 1 in, eased progress out (0 at the start, 1 at the end).</summary>
public static class EaseCurves
{
    /// <summary>
    /// The exponential curve needs its own end case, as 1 - 2^-10 is only about 0.999. An undefined
    /// Ease value runs linearly.
    /// </summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.EaseOutExpo => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
        Ease.EaseOutElastic => OutElastic(t),
        Ease.EaseInOutElastic => InOutElastic(t),
        Ease.EaseInOutQuad => t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f,
        Ease.Spring => Spring(t),
        _ => t,
    };

    /// <summary>
    /// Names match exactly, including case.
    /// </summary>
    public static Ease Parse(string name) => name switch
    {
        "easeOutExpo" => Ease.EaseOutExpo,
        "easeOutElastic" => Ease.EaseOutElastic,
        "easeInOutElastic" => Ease.EaseInOutElastic,
        "easeInOutQuad" => Ease.EaseInOutQuad,
        "spring" => Ease.Spring,
        _ => throw new ArgumentException($"unknown easing curve {name}", nameof(name)),
    };

    private static float OutElastic(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        const float period = 0.3f;
        // Overshoots early: at t = 0.15 the sine is 1 and the result about 1.35.
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t - period / 4f) * MathF.Tau / period) + 1f;
    }

    private static float InOutElastic(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        const float period = 0.3f * 1.5f;
        var s = period / 4f;
        // Maps t to -1..1 so the halves meet at u = 0, where both formulas give 0.5.
        var u = t * 2f - 1f;
        return u < 0
            ? -0.5f * MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * MathF.Tau / period)
            : MathF.Pow(2f, -10f * u) * MathF.Sin((u - s) * MathF.Tau / period) * 0.5f + 1f;
    }

    /// <summary>Overshoots and settles like a spring.</summary>
    private static float Spring(float t)
    {
        // Keeps 1 - t from going negative, which would make the fractional power NaN.
        t = Math.Clamp(t, 0f, 1f);
        return (MathF.Sin(t * MathF.PI * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1f - t, 2.2f) + t) * (1f + 1.2f * (1f - t));
    }
}
