using Engine;

namespace Game.Languages;

/// <summary>Keeps a label on its text key in the current language, so a parent's change of language shows on the
/// screens already built.</summary>
public sealed class ShownText : Behaviour
{
    public Text? text;
    public string key = "";

    protected override void WhenCreated() => Show();

    protected override void EveryFrame() => Show();

    private void Show()
    {
        if (text is not null) text.Value = Texts.Show(key);
    }
}
