namespace Engine;

/// <summary>Something the platform shows over the game, such as an advertisement. A modal overlay holds the
/// game: its time stands still and it gets no input until the overlay finishes. A press still down as it finishes, or
/// begun within <see cref="World.PressGuardSeconds"/> after, reaches neither the game nor the overlays that were
/// beneath it.</summary>
public abstract class Overlay
{
    public bool Modal { get; protected set; }
    public bool Finished { get; protected set; }

    /// <summary>Whether a press at this screen point belongs to the overlay rather than the game.</summary>
    public virtual bool Blocks(Vector2 screen) => Modal;

    /// <summary>Runs once a frame with the real frame time, before the game's own input.</summary>
    public abstract void Update(float realSeconds, InputState input);

    public abstract void Draw(IGraphicsBackend graphics, int width, int height);
}
