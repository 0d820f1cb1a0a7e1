using Engine;

namespace Game;

/// <summary>A scene as everything around the game knows it: its name and builder, whether a run may open it, and
/// its button on the menu, and its rules as a program that plays it needs them.</summary>
public sealed record SceneDescriptor(string Name, Action Build) : SceneDefinition(Name, Build)
{
    /// <summary>The start-up scenes load the game's data once, before any other; a run never opens them itself.</summary>
    public bool Openable { get; init; } = true;

    public MenuButton? Button { get; init; }

    public PlayRules Play { get; init; } = new();
}
