namespace Engine;

/// <summary>One line of interface text, centred in its rectangle.</summary>
public sealed class Text : UiElement
{
    public Text() => TakesTaps = false;

    public string Value { get; set; } = "";
    public float FontSize { get; set; } = 32;

    internal override Component CopyForClone() =>
        new Text { Value = Value, FontSize = FontSize, Size = Size, Color = Color, Enabled = Enabled, TakesTaps = TakesTaps };
}
