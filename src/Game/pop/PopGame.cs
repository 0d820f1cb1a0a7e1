namespace Game.Scenes;

/// <summary>The pop game, as the menu and the tools know it.</summary>
public static class PopGame
{
    public static SceneDescriptor Descriptor { get; } = new(PopScene.Name, PopScene.Build)
    {
        Button = new("PopButton", "btn_pop", MenuRow.Older),
    };
}
