using Engine;

namespace PlayKit;

/// <summary>A player's hands on the game: each call plays the frames it takes.</summary>
public interface IHands
{
    void Down(Vector2 screen);

    void Move(Vector2 screen);

    void Up();

    void Tap(Vector2 screen);

    /// <summary>Presses at one point, moves in a few frames to another and lets go there.</summary>
    void Drag(Vector2 from, Vector2 to, int steps);

    /// <summary>Puts exactly these fingers on the screen for the next frame.</summary>
    void Touches(IReadOnlyList<Touch> touches);

    void Back();

    void Keys(params Key[] keys);

    void Idle(int frames);
}
