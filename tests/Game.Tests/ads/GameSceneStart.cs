using Engine;
using Game.Ads;

namespace Game.Tests.Ads;

/// <summary>What a game level's controller does for ads when it is created.</summary>
internal sealed class GameSceneStart : Behaviour
{
    protected override void WhenCreated() => DisplayAds.LevelOpened();
}
