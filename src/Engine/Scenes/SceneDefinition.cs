namespace Engine;

/// <summary>A scene of the game's scene list: a name and the code that builds its objects.</summary>
public record SceneDefinition(string Name, Action Build);
