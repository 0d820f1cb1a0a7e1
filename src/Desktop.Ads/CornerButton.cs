using Engine;

namespace Desktop.Ads;

/// <summary>Where a full-screen ad puts its buttons, as squares sized by the view's height: the way out in the top left
/// corner, since every game keeps its home button in the top right, and the link to the store in the bottom right.</summary>
public static class CornerButton
{
    public static Rect TopLeft(int viewHeight)
    {
        var (size, margin) = Measure(viewHeight, 0.12f);
        return new Rect(margin, margin, size, size);
    }

    public static Rect BottomRight(int viewWidth, int viewHeight)
    {
        var (size, margin) = Measure(viewHeight, 0.1f);
        return new Rect(viewWidth - margin - size, viewHeight - margin - size, size, size);
    }

    private static (float Size, float Margin) Measure(int viewHeight, float share)
    {
        var size = viewHeight * share;
        return (size, size * 0.3f);
    }
}
