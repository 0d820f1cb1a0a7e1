namespace Engine;

public static class KeyLetters
{
    /// <summary>The upper-case letter a key types, or null for a key that is not a letter.</summary>
    public static char? Letter(this Key key) => key is >= Key.A and <= Key.Z ? (char)('A' + (key - Key.A)) : null;
}
