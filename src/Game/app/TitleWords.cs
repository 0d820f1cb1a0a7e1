using Engine;
using Game.Languages;

namespace Game.Scenes;

/// <summary>The game's name over the title picture, in the language it speaks now: on two lines where the name has a
/// space to break at, else on one, lettered as the pictures' words are, a bright fill inside a dark line.</summary>
public sealed class TitleWords : Behaviour
{
    private static readonly Color[] Fills = [Color.FromHex(0xFF3B4E), Color.FromHex(0x2F8CFF), Color.FromHex(0xFF9A1F)];

    // Each place's copies: the ring of dark ones first, the fill last, over them.
    public Text[] top = [];
    public Text[] bottom = [];
    public Text[] whole = [];

    /// <summary>Letters the name over the title picture's free part, the area given in the picture's own units.</summary>
    public static TitleWords Over(Image title, Vector3 centre, Vector2 size)
    {
        var words = title.Object.Add<TitleWords>();
        var lineHeight = size.Y * 0.46f;
        words.top = Place(title.Transform, "TitleTop", centre + new Vector3(0, size.Y * 0.25f, 0), new Vector2(size.X, lineHeight), Fills[0]);
        words.bottom = Place(title.Transform, "TitleBottom", centre - new Vector3(0, size.Y * 0.25f, 0), new Vector2(size.X, lineHeight), Fills[1]);
        words.whole = Place(title.Transform, "TitleWhole", centre, new Vector2(size.X, size.Y * 0.6f), Fills[2]);
        words.Show();
        return words;
    }

    /// <summary>The name's lines: broken at the space nearest its middle, so the two lines are as even as it allows.</summary>
    public static string[] Lines(string name)
    {
        var middle = name.Length / 2f;
        var breakAt = -1;
        for (var i = 0; i < name.Length; i++)
            if (name[i] == ' ' && (breakAt < 0 || MathF.Abs(i - middle) < MathF.Abs(breakAt - middle))) breakAt = i;
        return breakAt < 0 ? [name] : [name[..breakAt], name[(breakAt + 1)..]];
    }

    private string shown = "";

    // Split only when the language changes: splitting every frame made the still menu allocate on every frame.
    protected override void EveryFrame()
    {
        if (!ReferenceEquals(Texts.Current.Title, shown)) Show();
    }

    private void Show()
    {
        shown = Texts.Current.Title;
        var lines = Lines(shown);
        Set(whole, lines.Length == 1 ? lines[0] : "");
        Set(top, lines.Length == 2 ? lines[0] : "");
        Set(bottom, lines.Length == 2 ? lines[1] : "");
    }

    private static void Set(Text[] copies, string value)
    {
        foreach (var copy in copies) copy.Value = value;
    }

    private static Text[] Place(Transform parent, string name, Vector3 centre, Vector2 size, Color fill)
    {
        var fontSize = size.Y * 0.8f;
        var line = fontSize * 0.07f;
        var copies = new List<Text>();
        for (var i = 0; i < LetteringOutline.Ring.Length; i++) copies.Add(Copy(parent, $"{name}Line{i + 1}", centre + new Vector3(LetteringOutline.Ring[i] * line, 0), size, fontSize, LetteringOutline.Line));
        copies.Add(Copy(parent, name, centre, size, fontSize, fill));
        return [.. copies];
    }

    private static Text Copy(Transform parent, string name, Vector3 position, Vector2 size, float fontSize, Color color)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        return o.Add(new Text { Value = "", FontSize = fontSize, Color = color, Size = new Vector2(size.X - 2 * fontSize * 0.07f, size.Y) });
    }
}
