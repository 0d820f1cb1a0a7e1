using System.Collections;
using Engine;

namespace Game.App;

/// <summary>Fades its object's sprite in from clear to opaque as soon as it starts.</summary>
public sealed class Fadein : Behaviour
{
    protected override void BeforeFirstFrame() => StartSequence(setAlpha());

    private IEnumerator setAlpha()
    {
        for (var i = 0; i <= 10; i++)
        {
            if (GetComponent<SpriteRenderer>() is { } renderer) renderer.Color = renderer.Color.WithAlpha(i * 0.1f);
            yield return Wait.For(0.02f);
        }
    }
}
