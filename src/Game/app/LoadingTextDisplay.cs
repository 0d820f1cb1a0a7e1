using System.Collections;
using Engine;

namespace Game.App;

/// <summary>Shows that the app is busy: "Loading..." cycling through its dots for as long as it lives.</summary>
public sealed class LoadingTextDisplay : Behaviour
{
    public Text? text;

    protected override void WhenCreated() => StartSequence(LoadingDotsRoutine());

    private IEnumerator LoadingDotsRoutine()
    {
        while (true)
        {
            SetText("Loading...");
            yield return Wait.For(0.2f);
            SetText("Loading.");
            yield return Wait.For(0.2f);
            SetText("Loading..");
            yield return Wait.For(0.2f);
        }
    }

    private void SetText(string value)
    {
        if (text is not null) text.Value = value;
    }
}
