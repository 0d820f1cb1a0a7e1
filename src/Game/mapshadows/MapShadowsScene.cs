/*
 * Sets up the shadow-map level and leaves the dealing to Controller. Build registers two piece
 * templates, which Controller later loads by name, dresses and clones. The celebration starts
 * hidden; Controller shows it half a second after the last vehicle is placed, and its next button
 * loads the active scene again.
 */
using Engine;
using Game.Minigames;

namespace Game.Scenes;

/// <summary>The older shadow-map game: vehicles in a column at the left, their shadows over the rest of the view,
/// and a celebration with a next button when all are placed.</summary>
public static class MapShadowsScene
{
    public const string Name = "MapShadows";

    /// <summary>
    /// Controller sets this scale again at each level but Little, which uses 0.7; with more than
    /// three pieces the board may shrink it.
    /// </summary>
    internal const float PieceScale = 0.5f;

    public static void Build()
    {
        var camera = SceneKit.CameraOver("bg_mapshadows");
        Resources.RegisterTemplate("main", VehicleTemplate);
        Resources.RegisterTemplate("target", ShadowTemplate);

        var canvas = SceneKit.Canvas();
        var celebration = new SceneObject("Celebration", canvas.Transform);
        SceneKit.Image(celebration.Transform, "Star", Assets.Sprite("scene/celebration"), SceneKit.At(canvas, 0, 0.05f), new Vector2(460, 460));

        var level = new SceneObject(Controller.ObjectName);
        var controller = level.Add<Controller>();
        controller.trigger = celebration;
        controller.audioSource = level.Add<AudioSource>();
        SceneKit.Button(celebration.Transform, "NextButton", "btn_next", SceneKit.At(canvas, 0, -0.5f, 330, SceneKit.BannerClearance + SceneKit.Margin + 80), controller.LoadNextScene, 160);
        celebration.SetActive(false);

        SceneKit.GameChrome(canvas, camera);
        SceneKit.IdleHint();
    }

    /// <summary>
    /// Controller swaps the collider for each vehicle, to fit the picture just set.
    /// </summary>
    private static SceneObject VehicleTemplate()
    {
        var piece = SceneKit.PieceTemplate("main", new Vector3(PieceScale, PieceScale, 1), 2);
        piece.Add<CircleCollider>();
        piece.Add<ShadowMatchPiece>();
        return piece;
    }

    /// <summary>
    /// Needs no collider: the dragged vehicle finds its shadow by name and measures the distance.
    /// </summary>
    private static SceneObject ShadowTemplate() => SceneKit.PieceTemplate("target", new Vector3(PieceScale, PieceScale, 1), 1);
}
