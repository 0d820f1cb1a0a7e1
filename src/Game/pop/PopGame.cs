using Engine;

namespace Game.Scenes;

/// <summary>The pop game, as the menu and the tools know it: balloons, rockets and fruits that pop at a tap.</summary>
public static class PopGame
{
    public static SceneDescriptor Descriptor { get; } = new(PopScene.Name, PopScene.Build)
    {
        Button = new("PopButton", "btn_pop", MenuRow.Older),
        Play = new()
        {
            Taps = new(o => o.GetComponent<Collider>() is { Enabled: true } && o.Transform.Parent?.Object.GetComponent<Minigames.Random>() is not null, 40),
        },
    };
}
