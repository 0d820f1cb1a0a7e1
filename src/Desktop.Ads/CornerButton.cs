using Engine;

namespace Desktop.Ads;

/// <summary>Where a full-screen ad puts its way out: a square in the top right corner, sized by the view's height.</summary>
public static class CornerButton
{
    public static Rect In(int viewWidth, int viewHeight)
    {
        var size = viewHeight * 0.12f;
        var margin = size * 0.3f;
        return new Rect(viewWidth - margin - size, margin, size, size);
    }
}
