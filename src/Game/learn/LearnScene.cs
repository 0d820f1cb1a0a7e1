/*
 * Builds the learn board and wires it to one LearnController, which decides what a tap does. Build
 * makes the camera and canvas first, then the controller, then the board's children in the order
 * they draw. Taps on a slot, the next button or the veil come back to that controller, and the
 * next button's click plays through the audio source the controller also holds.
 */
using Engine;
using Game.App;
using Game.Learn;

namespace Game.Scenes;

/// <summary>The learn board: five vehicle slots in a row of three over a row of two, the zoom markers, the veil,
/// and the next and home buttons, all under one board object of ten children.</summary>
public static class LearnScene
{
    public const string Name = "Learn";

    private static readonly Vector2 SlotSize = new(300, 225);
    /// <summary>
    /// A position's place in this list is the index its slot's tap reports. Centres 320 apart leave
    /// 20 between slots 300 wide, and rows 260 apart leave 35 between slots 225 high.
    /// </summary>
    private static readonly Vector3[] SlotPositions =
    [
        new(-320, 115, 0), new(0, 115, 0), new(320, 115, 0),
        new(-160, -145, 0), new(160, -145, 0),
    ];
    private static readonly Vector3 DriftOffset = new(60, 40, 0);
    private static readonly Color VeilColor = new(0.06f, 0.09f, 0.2f, 0.85f);

    public static void Build()
    {
        var camera = SceneKit.CameraOver("bg_learn");
        var canvas = SceneKit.Canvas();
        var audioSource = camera.GetComponent<AudioSource>()!;

        // The board's children draw in sibling order; the veil and the shown slot are moved to the last place.
        var board = new SceneObject("Board", canvas.Transform);
        // Made before the slots and buttons, because their tap handlers capture it.
        var controller = new SceneObject("LearnController").Add<LearnController>();
        controller.audioSource = audioSource;
        controller.slots = [.. SlotPositions.Select((position, i) => Slot(board.Transform, i, position, controller))];

        controller.DummyZoomPositionObject = new SceneObject("DummyZoomPositionObject", board.Transform);
        var dest = new SceneObject("DummyDestPositionObject", board.Transform);
        dest.Transform.LocalPosition = DriftOffset;
        controller.DummyDestPositionObject = dest;

        // Half the button is added because this places its centre, not its edge.
        var corner = SceneKit.Margin + SceneKit.ButtonSize / 2;
        controller.nextBtn = SceneKit.Button(board.Transform, "NextButton", "btn_next", SceneKit.At(canvas, 0.5f, -0.5f, -corner, SceneKit.BannerClearance + corner), () =>
        {
            audioSource.PlayOneShot(Assets.Clip("sfx/click"));
            controller.LoadObjects();
        }).Object;

        SceneKit.GameChrome(canvas, camera);
        // Looked up only after GameChrome has run; with no button of this name, the next line
        // would throw.
        var home = SceneObject.Find(SceneKit.HomeButtonName)!;
        home.Transform.SetParent(board.Transform);
        controller.homeBtn = home;

        // Made last, so it draws over every other child, and hidden at the start. It takes the
        // taps itself, so its button passes the pointer's position on for the controller to judge.
        var veil = SceneKit.Image(board.Transform, "FadeScreen", null, Vector3.Zero, new Vector2(canvas.Width * 2, canvas.Height * 2));
        veil.Color = VeilColor;
        veil.TakesTaps = true;
        veil.Object.Add(new Button()).OnClick(() => controller.TappedUnderVeil(Input.PointerPosition));
        veil.Object.SetActive(false);
        controller.FadeScreen = veil.Object;
    }

    private static SceneObject Slot(Transform board, int index, Vector3 position, LearnController controller)
    {
        var picture = SceneKit.Image(board, "Slot" + index, null, position, SlotSize);
        var slot = picture.Object;
        // As large as the slot, so it must let taps through to the slot's own button.
        var lights = SceneKit.Image(slot.Transform, "Lights", null, Vector3.Zero, SlotSize);
        lights.TakesTaps = false;
        lights.Enabled = false;
        slot.Add<FadeIn_UIElement>();
        slot.Add(new Button()).OnClick(() => controller.LearnThisObject(index));
        return slot;
    }
}
