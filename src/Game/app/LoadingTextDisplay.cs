using System.Collections;
using Engine;
using Game.Languages;

namespace Game.App;

/// <summary>Shows that the app is busy: "Loading..." in the current language, cycling through its dots for as long as it lives.</summary>
public sealed class LoadingTextDisplay : Behaviour
{
    public Text? text;

    protected override void WhenCreated() => StartSequence(LoadingDotsRoutine());

    private IEnumerator LoadingDotsRoutine()
    {
        while (true)
        {
            SetText("...");
            yield return Wait.For(0.2f);
            SetText(".");
            yield return Wait.For(0.2f);
            SetText("..");
            yield return Wait.For(0.2f);
        }
    }

    private void SetText(string value)
    {
        if (text is not null) text.Value = Texts.Show("loading") + value;
    }
}
