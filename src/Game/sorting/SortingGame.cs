using Engine;
using Game.Sorting;

namespace Game.Scenes;

/// <summary>The sorting game, as the menu and the tools know it: pieces with a <see cref="drag_me"/>, shelved once
/// their collider is off; the level is over when the controller's count reaches −1, and the next comes by itself.</summary>
public static class SortingGame
{
    public static SceneDescriptor Descriptor { get; } = new(SortingScene.Name, SortingScene.Build)
    {
        Button = new("SortButton", "btn_sort", MenuRow.Main),
        Play = new()
        {
            IsPiece = o => o.GetComponent<drag_me>() is not null,
            IsPlaced = piece => piece.GetComponent<BoxCollider>() is { Enabled: false },
            LevelComplete = _ => Controller() is { targetCount: -1 },
            NewLevelWithin = 2.5f,
            CounterFaults = _ => Controller() is { } c && (c.targetCount < -1 || c.targetCount > c.targetObjetcs.Length) ? [$"sortController.targetCount is {c.targetCount}"] : [],
        },
    };

    public static sortController? Controller() => Camera.Main?.GetComponent<sortController>();
}
