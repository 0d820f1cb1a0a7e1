/*
 * Assembles the menu in one pass, with each step using objects made before it. The camera supplies
 * the click sound's AudioSource, the canvas carries the title and buttons, and one MenuButtons
 * component receives the button callbacks. The quit dialog comes after that component because its
 * answers call back into it.
 */
using Engine;
using Game.Ads;
using Game.App;

namespace Game.Scenes;

/// <summary>The menu: the title, a button for each game, more games, rate, and quit with its dialog.</summary>
public static class MenuScene
{
    public const string Name = "Menu";

    public static void Build()
    {
        var camera = SceneKit.Camera();
        SceneKit.Background(camera, "bg_menu");
        new SceneObject("Ads").Add<DisplayAds>();
        var canvas = SceneKit.Canvas();
        SceneKit.Picture(canvas.Transform, "Title", "title", SceneKit.At(canvas, 0, 0.32f), new Vector2(720, 180));

        var buttons = new SceneObject("MenuButtons", canvas.Transform);
        var menu = buttons.Add<MenuButtons>();
        menu.audioSource = camera.GetComponent<AudioSource>();
        menu.audioclip = Assets.Clip("sfx/click");

        const float big = 190f;
        SceneKit.Button(buttons.Transform, "PuzzleButton", "btn_puzzle", SceneKit.At(canvas, -0.25f, 0.02f), menu.LoadPlayScene, big);
        SceneKit.Button(buttons.Transform, "SortButton", "btn_sort", SceneKit.At(canvas, 0, 0.02f), menu.LoadSortScene, big);
        SceneKit.Button(buttons.Transform, "LearnButton", "btn_learn", SceneKit.At(canvas, 0.25f, 0.02f), menu.LoadLearnScene, big);
        // These three pass the scene's name to the general LoadScene, so each name must match the
        // Name constant of its scene. They give no size and take the default of SceneKit.Button.
        SceneKit.Button(buttons.Transform, "MapShadowsButton", "btn_mapshadows", SceneKit.At(canvas, -0.15f, -0.27f), () => menu.LoadScene(MapShadowsScene.Name));
        SceneKit.Button(buttons.Transform, "PopButton", "btn_pop", SceneKit.At(canvas, 0, -0.27f), () => menu.LoadScene(PopScene.Name));
        SceneKit.Button(buttons.Transform, "WordsButton", "btn_words", SceneKit.At(canvas, 0.15f, -0.27f), () => menu.LoadScene(WordsScene.Name));

        const float small = 96f;
        // Offset of a corner button: the margin plus half of its 96, which is 48, so its outer
        // edge stays one margin in. The second button in a corner goes a further 96 plus one
        // margin, leaving one margin between the two.
        var corner = SceneKit.Margin + small / 2;
        SceneKit.Button(buttons.Transform, "MoreGamesButton", "btn_more", SceneKit.At(canvas, -0.5f, 0.5f, corner, -corner), menu.LoadMoreGames, small);
        SceneKit.Button(buttons.Transform, "RateButton", "btn_rate", SceneKit.At(canvas, -0.5f, 0.5f, corner + small + SceneKit.Margin, -corner), menu.RateTheApp, small);
        SceneKit.Button(buttons.Transform, "QuitButton", "btn_quit", SceneKit.At(canvas, 0.5f, 0.5f, -corner, -corner), menu.ShowQuitDialog, small);
        SceneKit.Button(buttons.Transform, "ParentsButton", "btn_parents", SceneKit.At(canvas, 0.5f, 0.5f, -corner - small - SceneKit.Margin, -corner), menu.OpenParentSettings, small);

        menu.quitCanvas = SceneKit.QuitDialog(canvas, menu.Quit, menu.HideQuitDialog);
        // Shares the dialog object with MenuButtons, so both components act on the same one.
        new SceneObject("BackKey").Add<BackgroundResize>().quitCanvas = menu.quitCanvas;
        SceneKit.Fade();
    }
}
