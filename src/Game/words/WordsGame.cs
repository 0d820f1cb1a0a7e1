using Game.Minigames;

namespace Game.Scenes;

/// <summary>The word game, as the menu and the tools know it: letters and vehicles that say their word at a tap.</summary>
public static class WordsGame
{
    public static SceneDescriptor Descriptor { get; } = new(WordsScene.Name, WordsScene.Build)
    {
        Button = new("WordsButton", "btn_words", MenuRow.Older),
        Play = new() { Taps = new(o => o.GetComponent<objectClicked>() is not null, 12) },
    };
}
