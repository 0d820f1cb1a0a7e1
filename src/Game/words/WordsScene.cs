using Engine;
using Game.Languages;
using Game.Levels;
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

    private const int WordCount = 5;

    /// <summary>The pictures the board deals from (a vehicle and the way it faces), first choices first: in each
    /// language the first five whose names start with five different letters.</summary>
    private static readonly string[] Pictures =
    [
        "ambulancel", "bulldozerl", "firetruckr", "helicopterl", "tractorl",
        "trainr", "boatr", "excavatorl", "policecarl", "schoolbusl", "vanl", "yachtl", "sailboatl", "forkliftr", "airplaner",
    ];

    /// <summary>Vehicles with long names, which the older children's levels deal from as well.</summary>
    private static readonly string[] LongNamed =
    [
        "concretemixertruckl", "garbagetruckl", "hotairballoonu", "crawlercranel", "motorgraderl", "emergencytruckl",
        "deliverytruckl", "tractorwithtrailorl", "frontloaderl", "roadrollerl",
    ];

    /// <summary>About as long as the words Big deals.</summary>
    private const int BigWordLetters = 11;

    /// <summary>Five letters of the current language, each the first of the name of the vehicle under it, from words
    /// as long as the level asks: Little takes the shortest, which a two-year-old can say back; Big words of about
    /// eleven letters, Bigger the longest there are.</summary>
    public static List<(string Letter, string Picture)> Deal(Level level)
    {
        int Letters(string picture) => Texts.Current.VehicleName(picture[..^1])?.Count(char.IsLetter) ?? 0;
        IEnumerable<string> pictures = level switch
        {
            Level.Little => Pictures.OrderBy(Letters),
            Level.Big => Pictures.Concat(LongNamed).OrderBy(p => Math.Abs(Letters(p) - BigWordLetters)),
            Level.Bigger => Pictures.Concat(LongNamed).OrderByDescending(Letters),
            _ => Pictures,
        };
        var words = new List<(string, string)>();
        var used = new HashSet<char>();
        foreach (var picture in pictures)
        {
            var name = Texts.Current.VehicleName(picture[..^1]);
            if (name is null || Languages.Letters.First(name) is not { } letter || !used.Add(letter)) continue;
            words.Add((name[..1], picture));
            if (words.Count == WordCount) break;
        }
        return words;
    }

    public static void Build()
    {
        var camera = SceneKit.CameraOver("bg_words");
        var canvas = SceneKit.Canvas();
        var words = Deal(CurrentLevel.Of(Name));
        for (var i = 0; i < words.Count; i++)
        {
            var (letter, picture) = words[i];
            var word = new SceneObject(letter);
            word.Transform.Position = new Vector3((i - (words.Count - 1) / 2f) * Spacing, -1f, 0);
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
        SceneKit.GameChrome(canvas, camera);
    }
}
