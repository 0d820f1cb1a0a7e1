namespace Game.Scenes;

/// <summary>The sorting game, as the menu and the tools know it.</summary>
public static class SortingGame
{
    public static SceneDescriptor Descriptor { get; } = new(SortingScene.Name, SortingScene.Build)
    {
        Button = new("SortButton", "btn_sort", MenuRow.Main),
    };
}
