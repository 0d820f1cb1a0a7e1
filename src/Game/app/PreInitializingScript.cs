using Engine;

namespace Game.App;

/// <summary>The first scene only moves on to the start-up scene.</summary>
public sealed class PreInitializingScript : Behaviour
{
    protected override void BeforeFirstFrame() => SceneLoader.Load(1);
}
