using Engine;
using Game.Languages;
using Game.App;
using Game.Hints;
using Game.Puzzle;

namespace Game.Scenes;

/// <summary>The pieces every scene is made of: camera, background, canvas, buttons, the quit dialog and the fade.</summary>
public static class SceneKit
{
    public const float ButtonSize = 120f;
    public const float HomeButtonSize = 96f;
    public const float Margin = 24f;
    public const string HomeButtonName = "HomeButton";

    /// <summary>Canvas height the ad banner may take along the bottom edge, which buttons there must keep clear of.</summary>
    public const float BannerClearance = 100f;

    public static Camera Camera(float orthographicSize = 5f)
    {
        var o = new SceneObject("Main Camera") { Tag = Engine.Camera.MainTag };
        o.Transform.Position = new Vector3(0, 0, -10);
        var camera = o.Add<Camera>();
        camera.OrthographicSize = orthographicSize;
        o.Add<AudioSource>();
        return camera;
    }

    /// <summary>The camera of a scene drawn over a picture of the scene art, which <see cref="CameraResize"/> on the
    /// camera stretches over the view.</summary>
    public static Camera CameraOver(string background)
    {
        var camera = Camera();
        var picture = new SceneObject("Background");
        picture.Transform.Position = new Vector3(0, 0, 20);
        picture.Add(new SpriteRenderer { Sprite = Assets.Sprite("scene/" + background), SortingOrder = -100 });
        var resize = camera.Object.Add<CameraResize>();
        resize.background = picture;
        return camera;
    }

    public static Canvas Canvas(string name = "Canvas") => new SceneObject(name).Add<Canvas>();

    /// <summary>Canvas position of a point given as a fraction of the canvas from its centre (−0.5 to 0.5), plus an offset.</summary>
    public static Vector3 At(Canvas canvas, float fractionX, float fractionY, float offsetX = 0, float offsetY = 0) =>
        new(fractionX * canvas.Width + offsetX, fractionY * canvas.Height + offsetY, 0);

    public static Image Image(Transform parent, string name, Sprite? sprite, Vector3 position, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        return o.Add(new Image { Sprite = sprite, Size = size });
    }

    /// <summary>A picture from the scene art; if the file is missing the element stays, unseen, so its taps still work.</summary>
    public static Image Picture(Transform parent, string name, string picture, Vector3 position, Vector2 size)
    {
        var sprite = Assets.Sprite("scene/" + picture);
        var image = Image(parent, name, sprite, position, size);
        if (sprite is null) image.Color = Color.Clear;
        return image;
    }

    public static Button Button(Transform parent, string name, string picture, Vector3 position, Action onClick, float size = ButtonSize)
    {
        var image = Picture(parent, name, picture, position, new Vector2(size, size));
        return image.Object.Add(new Button()).OnClick(onClick);
    }

    public static Text Label(Transform parent, string name, string value, Vector3 position, float fontSize, Color color)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        return o.Add(new Text { Value = value, FontSize = fontSize, Color = color, Size = new Vector2(900, fontSize * 1.4f) });
    }

    /// <summary>The quit dialog, hidden: a veil over the scene that takes every tap, a panel with its question, and yes and no buttons.</summary>
    public static SceneObject QuitDialog(Canvas canvas, Action yes, Action no)
    {
        var dialog = new SceneObject("QuitDialog", canvas.Transform);
        Image(dialog.Transform, "Veil", null, Vector3.Zero, new Vector2(canvas.Width * 2, canvas.Height * 2)).Color = new Color(0, 0, 0, 0.55f);
        Picture(dialog.Transform, "Panel", "dialog", Vector3.Zero, new Vector2(620, 400));
        Picture(dialog.Transform, "Exit", "btn_quit", new Vector3(0, 100, 0), new Vector2(110, 110));
        var question = Label(dialog.Transform, "Question", Texts.Show("quit.question"), new Vector3(0, 12, 0), 40, Color.FromHex(0x2B2B3A));
        question.Size = new Vector2(540, 56);
        var shown = question.Object.Add<ShownText>();
        (shown.text, shown.key) = (question, "quit.question");
        Button(dialog.Transform, "Yes", "btn_yes", new Vector3(-130, -105, 0), yes, 130);
        Button(dialog.Transform, "No", "btn_no", new Vector3(130, -105, 0), no, 130);
        dialog.SetActive(false);
        return dialog;
    }

    /// <summary>The frame every game scene shares: a home button to the menu, the back key's quit dialog and the opening fade.
    /// The home button sits top right, clear of the vehicle columns that the games stand at the left edge; its click
    /// sounds from the camera.</summary>
    public static Fading GameChrome(Canvas canvas, Camera camera)
    {
        var clickSource = camera.GetComponent<AudioSource>()!;
        var click = Assets.Clip("sfx/click");
        const float inset = Margin + HomeButtonSize / 2;
        Button(canvas.Transform, HomeButtonName, "btn_home", At(canvas, 0.5f, 0.5f, -inset, -inset), () =>
        {
            clickSource.PlayOneShot(click);
            SceneLoader.Load(MenuScene.Name);
        }, HomeButtonSize);
        var keys = new SceneObject(BackgroundResize.ObjectName);
        var back = keys.Add<BackgroundResize>();
        back.quitCanvas = QuitDialog(canvas, Platform.Quit, back.HideQuitDialog);
        return Fade();
    }

    /// <summary>A template of a vehicle or shadow to place: its picture, given when it is dealt, drawn at its order,
    /// and the audio source its sounds play on.</summary>
    public static SceneObject PieceTemplate(string name, Vector3 scale, int sortingOrder)
    {
        var piece = SceneObject.CreateTemplate(name);
        piece.Transform.LocalScale = scale;
        piece.Add(new SpriteRenderer { SortingOrder = sortingOrder });
        piece.Add<AudioSource>();
        return piece;
    }

    /// <summary>The heart of a finished level's show: a star, to be set pulsing, in a shower of confetti.</summary>
    public static Animations StarAndConfetti(Transform parent)
    {
        var star = new SceneObject("Star", parent);
        var picture = new SceneObject("Picture", star.Transform);
        picture.Transform.LocalScale = new Vector3(0.5f);
        picture.Add(new SpriteRenderer { Sprite = Assets.Sprite("scene/celebration"), SortingOrder = 20 });

        var confetti = new SceneObject("Confetti", parent);
        confetti.Add(new ParticleSystem
        {
            Sprite = Assets.Sprite("scene/confetti"),
            Count = 36,
            Duration = 1.6f,
            Loop = true,
            Speed = 7f,
            Size = 0.35f,
            SortingOrder = 19,
        });
        return star.Add<Animations>();
    }

    /// <summary>The idle hint of a game whose pieces implement <see cref="IHintPiece"/>: a ghost of a piece with a
    /// pointing hand, and a glow where the piece goes, drawn over the play but under the interface.</summary>
    public static IdleHint IdleHint()
    {
        var hint = new SceneObject("Hint");
        var glide = hint.Add<HintGlide>();
        glide.glow = HintPicture(hint, "Glow", "scene/hint_glow", 1f, 11, -7f);
        glide.ghost = HintPicture(hint, "Ghost", null, 1f, 12, -7.1f);
        glide.hand = HintPicture(hint, "Hand", "scene/hint_hand", 0.5f, 13, -7.2f);
        var idle = hint.Add<IdleHint>();
        idle.glide = glide;
        return idle;
    }

    private static SpriteRenderer HintPicture(SceneObject hint, string name, string? picture, float scale, int order, float z)
    {
        var o = new SceneObject(name, hint.Transform);
        o.Transform.Position = new Vector3(0, 0, z);
        o.Transform.LocalScale = new Vector3(scale);
        return o.Add(new SpriteRenderer { Sprite = picture is null ? null : Assets.Sprite(picture), SortingOrder = order, Enabled = false });
    }

    /// <summary>Covers the scene's first second with a fade from black.</summary>
    public static Fading Fade()
    {
        var fade = new SceneObject("Fade").Add<Fading>();
        fade.fadeOutTexture = Assets.Sprite("scene/fade")?.Texture;
        return fade;
    }
}
