namespace Game.Scenes;

/// <summary>The learn board, as the menu and the tools know it.</summary>
public static class LearnGame
{
    public static SceneDescriptor Descriptor { get; } = new(LearnScene.Name, LearnScene.Build)
    {
        Button = new("LearnButton", "btn_learn", MenuRow.Main),
    };
}
