namespace Engine;

/// <summary>Calls its actions when a tap that began on its element ends on it.</summary>
public sealed class Button : Component
{
    private readonly List<Action> clicked = [];

    public bool Interactable { get; set; } = true;
    public bool Pressed { get; internal set; }

    public Button OnClick(Action action)
    {
        clicked.Add(action);
        return this;
    }

    internal void Click()
    {
        foreach (var action in clicked.ToArray()) action();
    }

    internal override Component CopyForClone()
    {
        var copy = new Button { Interactable = Interactable };
        copy.clicked.AddRange(clicked);
        return copy;
    }
}
