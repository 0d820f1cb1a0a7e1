using Engine;
using Game.Ads;
using Game.App;

namespace Game.Scenes;

/// <summary>The menu: the title, a button for each game, more games, rate, and quit with its dialog.</summary>
public static class MenuScene
{
    public const string Name = "Menu";

    private const float TitleWidth = 720f;
    private const float TitleAspect = 4f;

    public static void Build()
    {
        var camera = SceneKit.CameraOver("bg_menu");
        new SceneObject("Ads").Add<DisplayAds>();
        var canvas = SceneKit.Canvas();
        const float small = 96f;
        const float step = small + SceneKit.Margin;
        // Side by side, the corner pairs leave a narrow view too little room for the title; there each pair stands in a column.
        var stacked = canvas.Width - 2 * (SceneKit.Margin + 2 * step) < TitleWidth;
        var titleWidth = MathF.Min(TitleWidth, canvas.Width - 2 * (SceneKit.Margin + (stacked ? step : 2 * step)));
        var title = SceneKit.Picture(canvas.Transform, "Title", "title", SceneKit.At(canvas, 0, 0.32f), new Vector2(titleWidth, titleWidth / TitleAspect));
        // The picture leaves its right part, beside the car, for the name.
        TitleWords.Over(title, new Vector3(titleWidth * 0.175f, 0, 0), new Vector2(titleWidth * 0.56f, titleWidth / TitleAspect * 0.96f));

        var buttons = new SceneObject("MenuButtons", canvas.Transform);
        var menu = buttons.Add<MenuButtons>();
        menu.audioSource = camera.GetComponent<AudioSource>();
        menu.audioclip = Assets.Clip("sfx/click");

        foreach (var row in Enum.GetValues<MenuRow>()) GameButtons(canvas, buttons.Transform, menu, row);

        var corner = SceneKit.Margin + small / 2;
        var (across, down) = stacked ? (0f, step) : (step, 0f);
        // A store page the settings leave empty has no button; the others keep their places.
        if (GameSettings.Current.DeveloperStorePage.Length > 0)
            SceneKit.Button(buttons.Transform, "MoreGamesButton", "btn_more", SceneKit.At(canvas, -0.5f, 0.5f, corner, -corner), menu.LoadMoreGames, small);
        if (GameSettings.Current.AppStorePage.Length > 0)
            SceneKit.Button(buttons.Transform, "RateButton", "btn_rate", SceneKit.At(canvas, -0.5f, 0.5f, corner + across, -corner - down), menu.RateTheApp, small);
        SceneKit.Button(buttons.Transform, "QuitButton", "btn_quit", SceneKit.At(canvas, 0.5f, 0.5f, -corner, -corner), menu.ShowQuitDialog, small);
        SceneKit.Button(buttons.Transform, "ParentsButton", "btn_parents", SceneKit.At(canvas, 0.5f, 0.5f, -corner - across, -corner - down), menu.OpenParentSettings, small);

        menu.quitCanvas = SceneKit.QuitDialog(canvas, menu.Quit, menu.HideQuitDialog);
        new SceneObject("BackKey").Add<BackgroundResize>().quitCanvas = menu.quitCanvas;
        SceneKit.Fade();
    }

    /// <summary>A row of game buttons in the scene list's order, spread evenly about the middle.</summary>
    private static void GameButtons(Canvas canvas, Transform parent, MenuButtons menu, MenuRow row)
    {
        var (height, spacing, size) = row == MenuRow.Main ? (0.02f, 0.25f, 190f) : (-0.27f, 0.15f, SceneKit.ButtonSize);
        var games = GameScenes.All.Where(s => s.Button?.Row == row).ToArray();
        for (var i = 0; i < games.Length; i++)
        {
            var (scene, button) = (games[i].Name, games[i].Button!);
            var across = (i - (games.Length - 1) / 2f) * spacing;
            SceneKit.Button(parent, button.ObjectName, button.Picture, SceneKit.At(canvas, across, height), () => menu.LoadScene(scene), size);
        }
    }
}
