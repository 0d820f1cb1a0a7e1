namespace Game;

/// <summary>A game's button on the menu: the interface object's name (which windowed checks click by), its picture
/// in the scene art, and the row it stands in.</summary>
public sealed record MenuButton(string ObjectName, string Picture, MenuRow Row);

/// <summary>The menu's two rows: the three main games big across the middle, the older games smaller below.</summary>
public enum MenuRow
{
    Main,
    Older,
}
