namespace Game.Scenes;

/// <summary>The word game, as the menu and the tools know it.</summary>
public static class WordsGame
{
    public static SceneDescriptor Descriptor { get; } = new(WordsScene.Name, WordsScene.Build)
    {
        Button = new("WordsButton", "btn_words", MenuRow.Older),
    };
}
