using SkiaSharp;

namespace AssetBuilder.Tests;

public sealed class ShadowLookalikesTests
{
    /// <summary>A 40 x 30 shadow whose ink covers the given rectangles, with a faint fringe that must not count.</summary>
    private static ShadowLookalikes.Silhouette Shadow(params SKRectI[] inks)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(40, 30, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.Erase(new SKColor(0x1d, 0x26, 0x33, 40));
        foreach (var ink in inks)
            for (var y = ink.Top; y < ink.Bottom; y++)
                for (var x = ink.Left; x < ink.Right; x++)
                    bitmap.SetPixel(x, y, new SKColor(0x1d, 0x26, 0x33, 191));
        return ShadowLookalikes.Silhouette.FromAlpha(bitmap);
    }

    public static readonly TheoryData<SKRectI[], SKRectI[], double, double> Cases = new()
    {
        // the same shape in another place: apart on the canvas, one silhouette once the boxes are aligned
        { [new SKRectI(0, 0, 10, 10)], [new SKRectI(20, 10, 30, 20)], 0, 1 },
        // half of a shape: a fifth of the union where it overlaps one end, half once it is centred
        { [new SKRectI(0, 0, 20, 10)], [new SKRectI(15, 0, 25, 10)], 0.2, 0.5 },
        // an L beside its box: three quarters of the box is ink either way
        { [new SKRectI(0, 0, 10, 20), new SKRectI(10, 10, 20, 20)], [new SKRectI(0, 0, 20, 20)], 0.75, 0.75 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Overlap_is_measured_on_the_canvas_and_with_the_boxes_centred(SKRectI[] first, SKRectI[] second, double onCanvas, double aligned)
    {
        var (a, b) = (Shadow(first), Shadow(second));

        Assert.Equal(onCanvas, ShadowLookalikes.Silhouette.Overlap(a, b, aligned: false), 3);
        Assert.Equal(aligned, ShadowLookalikes.Silhouette.Overlap(a, b, aligned: true), 3);
        Assert.Equal(aligned, ShadowLookalikes.Silhouette.Overlap(b, a, aligned: true), 3);
    }

    [Fact]
    public void A_pair_judged_alike_under_the_cut_is_kept_apart_and_variants_of_one_name_wait_for_no_verdict()
    {
        var verdicts = ShadowVerdicts.Parse(["# first\tsecond\tverdict\twhy", "WATERTRUCK\tTANKERTRUCK\talike\tone tank", "SUV\tWAGON\tapart\tlow and long"]);
        ShadowLookalikes.Pair Measured(string first, string second, double overlap) => new(first, second, overlap, overlap, ["others"]);
        var measured = new[]
        {
            Measured("AMBULANCE", "VAN", 0.9), Measured("TANKERTRUCK", "WATERTRUCK", 0.74), Measured("SUV", "WAGON", 0.73),
            Measured("YACHT", "YACHT3", 0.8), Measured("BOAT", "SHIP", 0.6),
        };

        Assert.Equal(["AMBULANCE/VAN", "TANKERTRUCK/WATERTRUCK"], ShadowLookalikes.Lookalikes(measured, verdicts).Select(p => $"{p.First}/{p.Second}"));
        Assert.Equal(["TANKERTRUCK/WATERTRUCK", "SUV/WAGON"], ShadowLookalikes.ToJudge(measured).Select(p => $"{p.First}/{p.Second}"));
        Assert.Throws<InvalidDataException>(() => ShadowVerdicts.Parse(["SUV\tWAGON\tmaybe\tunsure"]));
    }
}
