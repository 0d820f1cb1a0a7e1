using Engine;

namespace Game.Minigames;

#pragma warning disable CS8981 // the game's own lower-case behaviour name

/// <summary>Gives its object one slow wobble that dies away.</summary>
public sealed class vibration : Behaviour
{
    protected override void BeforeFirstFrame() => Tween.ShakeRotation(Object, new Vector3(7, 7, 0.2f), 10);
}
#pragma warning restore CS8981
