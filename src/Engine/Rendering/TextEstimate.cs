namespace Engine;

/// <summary>A line's width guessed from its letters, for a run with no fonts: about what the game's font gives, wider
/// for Chinese and Japanese script.</summary>
public static class TextEstimate
{
    public static float Width(string text, float size) => size * text.Sum(c => WideLetters.Is(c) ? 1.25f : 0.6f);
}
