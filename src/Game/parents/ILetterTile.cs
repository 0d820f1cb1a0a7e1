namespace Game.Parents;

/// <summary>A letter a game shows as its own: its key plays it as a tap on it would, so the key and the board never
/// name different vehicles.</summary>
public interface ILetterTile
{
    /// <summary>The upper-case letter, or none when the tile shows no single letter.</summary>
    char? Letter { get; }

    void Say();
}
