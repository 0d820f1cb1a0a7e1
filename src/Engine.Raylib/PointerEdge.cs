namespace Engine.RaylibBackend;

/// <summary>The primary button went down or up, at this point in window pixels.</summary>
public readonly record struct PointerEdge(bool Down, Vector2 Position);
