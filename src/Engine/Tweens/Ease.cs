namespace Engine;

/// <summary>The easing curves tweens can follow.</summary>
public enum Ease
{
    EaseOutExpo,
    EaseOutElastic,
    EaseInOutElastic,
    EaseInOutQuad,
    Spring,
}
