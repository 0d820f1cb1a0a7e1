namespace Engine;

/// <summary>An interface picture; without a sprite it is a plain coloured rectangle.</summary>
public sealed class Image : UiElement
{
    public Sprite? Sprite { get; set; }

    internal override Component CopyForClone() =>
        new Image { Sprite = Sprite, Size = Size, Color = Color, Enabled = Enabled, TakesTaps = TakesTaps };
}
