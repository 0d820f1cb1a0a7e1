using System.Collections;
using Engine;

namespace Game.App;

/// <summary>Fades its interface element in when asked, from the colour it had when the fade began.</summary>
public sealed class FadeIn_UIElement : Behaviour
{
    public void FadeIn() => StartSequence(setAlpha());

    private IEnumerator setAlpha()
    {
        var element = GetComponent<UiElement>();
        if (element is null) yield break;
        var kept = element.Color;
        for (var i = 0; i <= 10; i++)
        {
            element.Color = kept.WithAlpha(i * 0.1f);
            yield return Wait.For(0.02f);
        }
    }
}
