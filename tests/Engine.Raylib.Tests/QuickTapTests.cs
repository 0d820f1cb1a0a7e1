/*
 * Feeds clicks that go down and up between two frames through PointerTranslator into a live World,
 * and counts what a button and a collider receive. The local Frame function refills one
 * RawPointer, translates it against a Letterbox and steps the world. The test thus covers the path
 * from raw edges to OnClick and WhenPointerDown.
 */
using Engine.RaylibBackend;

namespace Engine.Raylib.Tests;

/// <summary>Quick taps as the backend reports them, played into a world.</summary>
public sealed class QuickTapTests
{
    [Fact]
    public void Clicks_that_start_and_end_between_frames_press_buttons_and_pieces()
    {
        var clicks = 0;
        var pieceDowns = 0;
        var world = new World([new SceneDefinition("Scene", () =>
        {
            var camera = new SceneObject("Camera") { Tag = Camera.MainTag };
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.Add<Camera>();
            var piece = new SceneObject("Piece");
            piece.Add(new CircleCollider { Radius = 1 });
            piece.Add(new CountDowns(() => pieceDowns++));
            var canvas = new SceneObject("Canvas").Add<Canvas>();
            var button = new SceneObject("Button", canvas.Transform);
            button.Transform.LocalPosition = new Vector3(400, 0, 0);
            button.Add(new Image { Size = new Vector2(100, 100) });
            button.Add(new Button()).OnClick(() => clicks++);
        })], 1280, 720);
        world.Boot();
        var translator = new PointerTranslator(mouseAsTouch: false);
        var box = Letterbox.Fit(new Vector2(1280, 720), new Vector2(1280, 720));
        var raw = new RawPointer();
        void Frame(params Vector2[] clicksAt)
        {
            raw.Clear();
            // Both edges of a click arrive in one frame, so a held state sampled once a frame
            // would miss it.
            foreach (var at in clicksAt) raw.Edges.AddRange([new PointerEdge(true, at), new PointerEdge(false, at)]);
            world.Frame(HeadlessHost.Step, translator.Translate(raw, box));
        }
        // The canvas centre is at (640, 360), so the button covers x from 990 to 1090, away from
        // the piece at the centre.
        var onButton = new Vector2(640 + 400, 360);
        var onPiece = new Vector2(640, 360);

        Frame(onButton);
        Frame(onButton, onPiece);
        // Frames without new edges run before the asserts, so a click delivered later than its own
        // frame still counts.
        for (var i = 0; i < 4; i++) Frame();

        Assert.Equal(2, clicks);
        Assert.Equal(1, pieceDowns);
    }

    private sealed class CountDowns(Action counted) : Behaviour
    {
        protected override void WhenPointerDown() => counted();
    }
}
