/*
 * Checks the easing functions through EaseCurves.Evaluate at three levels: each Ease member must
 * begin at 0 and end at 1, chosen points must match values worked out by hand, and dense sampling
 * must show the right shape in between. A last theory ties the text names of five curves to their
 * enum members.
 */
using Engine;

namespace Engine.Tests.Tweens;

public sealed class EaseCurveTests
{
    /// <summary>
    /// Read from the enum itself, so a member added to Ease is held to the end-point rule without
    /// an edit here.
    /// </summary>
    public static TheoryData<Ease> AllCurves => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void Every_curve_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f), 5);
    }

    // Expected values worked out by hand from the standard formulas:
    //   out-expo        1 − 2^(−10t)
    //   out-elastic     2^(−10t)·sin((t − p/4)·2π/p) + 1, p = 0.3
    //   in-out-elastic  the same shape at half speed on each half, p = 0.45; 1 − f(1 − t) = f(t)
    //   in-out-quad     2t² below one half, 1 − (2 − 2t)²/2 above
    //   spring          (sin(πt(0.2 + 2.5t³))·(1 − t)^2.2 + t)·(1 + 1.2(1 − t))
    [Theory]
    [InlineData(Ease.EaseOutExpo, 0.1f, 0.5f)]
    [InlineData(Ease.EaseOutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.EaseOutElastic, 0.075f, 1f)]
    [InlineData(Ease.EaseOutElastic, 0.15f, 1.353553f)]
    [InlineData(Ease.EaseOutElastic, 0.3f, 0.875f)]
    [InlineData(Ease.EaseInOutElastic, 0.5f, 0.5f)]
    [InlineData(Ease.EaseInOutElastic, 0.3875f, -0.105112f)]
    [InlineData(Ease.EaseInOutElastic, 0.6125f, 1.105112f)]
    [InlineData(Ease.EaseInOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.EaseInOutQuad, 0.5f, 0.5f)]
    [InlineData(Ease.EaseInOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.Spring, 0.5f, 1.051016f)]
    [InlineData(Ease.Spring, 0.8f, 0.972358f)]
    [InlineData(Ease.Spring, 0.9f, 1.004218f)]
    public void Curves_follow_the_standard_formulas(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseCurves.Evaluate(ease, t), 4);

    [Fact]
    public void Elastic_curves_overshoot_and_swing_back_while_the_others_stay_in_range()
    {
        // 1001 samples, 0.001 apart, take in both 0 and 1 and lie close enough to the peaks to
        // match them to three decimals.
        var samples = Enumerable.Range(0, 1001).Select(i => i / 1000f).ToArray();
        // The peaks of the damped sines, found numerically from the formulas above.
        Assert.Equal(1.3731f, samples.Max(t => EaseCurves.Evaluate(Ease.EaseOutElastic, t)), 3);
        // The two extremes mirror each other: by 1 − f(1 − t) = f(t), a low of −0.1183 in the
        // first half means a high of 1.1183 in the second.
        Assert.Equal(-0.1183f, samples.Min(t => EaseCurves.Evaluate(Ease.EaseInOutElastic, t)), 3);
        Assert.Equal(1.1183f, samples.Max(t => EaseCurves.Evaluate(Ease.EaseInOutElastic, t)), 3);
        foreach (var ease in new[] { Ease.EaseOutExpo, Ease.EaseInOutQuad })
            Assert.All(samples, t => Assert.InRange(EaseCurves.Evaluate(ease, t), 0f, 1f));
    }

    [Fact]
    public void Spring_overshoots_then_settles_ever_closer_to_1()
    {
        // Largest distance from 1 over 101 evenly spaced points, both ends included.
        float Deviation(float from, float to) =>
            Enumerable.Range(0, 101).Select(i => from + (to - from) * i / 100f).Max(t => MathF.Abs(EaseCurves.Evaluate(Ease.Spring, t) - 1f));

        Assert.True(EaseCurves.Evaluate(Ease.Spring, 0.5f) > 1f);
        // Neighbouring ranges share an end point, so late is at least the 0.0276 by which the
        // curve misses 1 at t = 0.8, and early must be strictly greater than that.
        var early = Deviation(0.6f, 0.8f);
        var late = Deviation(0.8f, 0.9f);
        var last = Deviation(0.9f, 1f);
        Assert.True(early > late && late > last, $"deviations {early}, {late}, {last}");
        Assert.True(last < 0.01f);
    }

    [Theory]
    [InlineData("easeOutExpo", Ease.EaseOutExpo)]
    [InlineData("easeOutElastic", Ease.EaseOutElastic)]
    [InlineData("easeInOutElastic", Ease.EaseInOutElastic)]
    [InlineData("easeInOutQuad", Ease.EaseInOutQuad)]
    [InlineData("spring", Ease.Spring)]
    public void Curve_names_parse_to_their_curves(string name, Ease ease) => Assert.Equal(ease, EaseCurves.Parse(name));
}
