using Engine;
using Game.Minigames;

namespace Game.Scenes;

/// <summary>Word taps: a row of letters, each over a vehicle whose word starts with it; a tap on either says the word.</summary>
public static class WordsScene
{
    public const string Name = "Words";

    private const float PictureScale = 0.55f;
    private const float Spacing = 3.3f;

    /// <summary>How far above its vehicle a letter stands, in world units.</summary>
    private const float LetterHeight = 2.4f;

    /// <summary>The square around a letter that takes its taps, in world units: the letter says its word as the
    /// vehicle does.</summary>
    private const float LetterReach = 2.4f;

    private static readonly (string Letter, string Picture)[] Words =
    [
        ("A", "ambulancel"),
        ("B", "bulldozerl"),
        ("F", "firetruckr"),
        ("H", "helicopterl"),
        ("T", "tractorl"),
    ];

    public static void Build()
    {
        var camera = SceneKit.Camera();
        SceneKit.Background(camera, "bg_words");
        var canvas = SceneKit.Canvas();
        for (var i = 0; i < Words.Length; i++)
        {
            var (letter, picture) = Words[i];
            var word = new SceneObject(letter);
            word.Transform.Position = new Vector3((i - (Words.Length - 1) / 2f) * Spacing, -1f, 0);
            word.Transform.LocalScale = new Vector3(PictureScale, PictureScale, 1);
            word.Add(new SpriteRenderer { Sprite = TransportLooks.Picture(picture, shadow: false) });
            word.Add<PolygonCollider>();
            word.Add(new BoxCollider { Offset = new Vector2(0, LetterHeight / PictureScale), Size = new Vector2(LetterReach / PictureScale) });
            word.Add<objectClicked>();

            var label = SceneKit.Label(canvas.Transform, letter + "Label", letter, Vector3.Zero, 150, Color.FromHex(0xe8453c));
            label.Size = new Vector2(200, 200);
            var place = label.Object.Add<LabelAbove>();
            place.target = word;
            place.height = LetterHeight;
            word.Add<WordBounce>().label = label.Transform;
        }
        SceneKit.GameChrome(canvas, camera.GetComponent<AudioSource>()!);
    }
}
