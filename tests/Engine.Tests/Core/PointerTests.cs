/*
 * Checks which object receives a press, a release or a click when mouse and fingers act on world
 * colliders and interface elements. World pieces carry a Probe that writes its events to a journal
 * list, and buttons add to a captured counter. The scene callback runs inside TestWorld.Start, so
 * objects assigned there can be used once it returns. Tests then drive the host in world or screen
 * coordinates and compare the journal or the count.
 */
using Engine;

namespace Engine.Tests.Core;

public sealed class PointerTests
{
    /// <summary>A camera and a piece of radius 1 at the origin whose pointer events go to the journal.</summary>
    private static SceneObject PieceAtTheCentre(List<string> journal)
    {
        TestWorld.Camera();
        var piece = new SceneObject("Piece");
        piece.Add(new CircleCollider { Radius = 1 });
        piece.Add(new Probe { journal = journal, label = "piece" });
        return piece;
    }

    [Fact]
    public void Press_goes_to_the_collider_under_the_pointer_and_release_to_the_same_object()
    {
        var journal = new List<string>();
        var host = TestWorld.Start(() => PieceAtTheCentre(journal));
        host.Frame();
        // Drops the entries for creation, start and the first frame, so that what remains comes
        // from the gesture. Frame entries keep arriving and are filtered out below.
        journal.Clear();

        host.Press(new Vector3(0.5f, 0, 0));
        // The point (4, 4) is about 5.7 from the middle of a circle of radius 1, so the release
        // happens well off the piece and still has to reach it.
        host.MoveTo(new Vector3(4, 4, 0));
        host.Release();

        Assert.Equal(["piece:down", "piece:up"], journal.Where(e => !e.EndsWith(":frame", StringComparison.Ordinal)));
    }

    [Fact]
    public void Of_two_overlapping_colliders_at_one_depth_a_press_goes_to_the_one_whose_middle_is_nearest()
    {
        var journal = new List<string>();
        var host = TestWorld.Start(() =>
        {
            TestWorld.Camera();
            foreach (var (label, y) in new[] { ("upper", 1f), ("lower", -1f) })
            {
                var piece = new SceneObject(label);
                piece.Transform.Position = new Vector3(0, y, 0);
                piece.Add(new CircleCollider { Radius = 1.6f });
                piece.Add(new Probe { journal = journal, label = label });
            }
        });
        host.Frame();
        journal.Clear();

        // At y = 0.3 the middles are 0.7 and 1.3 away, both within the radius of 1.6, so both
        // circles are hit and the distance decides for the upper one. The second tap mirrors this
        // for the lower.
        host.Tap(new Vector3(0, 0.3f, 0));
        host.Tap(new Vector3(0, -0.3f, 0));

        Assert.Equal(["upper:down", "upper:up", "lower:down", "lower:up"], journal.Where(e => !e.EndsWith(":frame", StringComparison.Ordinal)));
    }

    [Fact]
    public void Inactive_objects_and_disabled_colliders_get_no_pointer_events()
    {
        var journal = new List<string>();
        SceneObject? piece = null;
        var host = TestWorld.Start(() => piece = PieceAtTheCentre(journal));
        host.Frame();
        piece!.GetComponent<CircleCollider>()!.Enabled = false;
        host.Tap(Vector3.Zero);
        // Enabled again before the object is switched off, so the second tap tests inactivity
        // alone and not the disabled collider.
        piece.GetComponent<CircleCollider>()!.Enabled = true;
        piece.SetActive(false);
        host.Tap(Vector3.Zero);

        Assert.DoesNotContain(journal, e => e.EndsWith(":down", StringComparison.Ordinal) || e.EndsWith(":up", StringComparison.Ordinal));
    }

    [Fact]
    public void An_interface_element_that_takes_taps_blocks_the_world_and_buttons_click_on_release()
    {
        var journal = new List<string>();
        Image? veil = null;
        var clicks = 0;
        var host = TestWorld.Start(() =>
        {
            TestWorld.Camera();
            var piece = new SceneObject("Piece");
            piece.Add(new CircleCollider { Radius = 3 });
            piece.Add(new Probe { journal = journal, label = "piece" });
            var button = TestWorld.Button(new Vector2(100, 100), () => clicks++);
            button.Transform.LocalPosition = new Vector3(200, 0, 0);
            // The veil shares the button's canvas and stays at its middle, reaching 75 to either
            // side. The button, moved 200 to the right, begins at 150, so the veil covers the
            // piece's centre without touching the button.
            veil = new SceneObject("Veil", button.Transform.Parent).Add(new Image { Size = new Vector2(150, 150) });
        });
        host.Frame();

        host.Tap(Vector3.Zero);
        Assert.DoesNotContain("piece:down", journal);
        // With the veil gone the same tap reaches the piece, which shows that the veil was what
        // stopped the first one.
        veil!.Object.SetActive(false);
        host.Tap(Vector3.Zero);
        Assert.Contains("piece:down", journal);

        host.TapScreen(new Vector2(640 + 200, 360));
        Assert.Equal(1, clicks);
        host.PressScreen(new Vector2(640 + 200, 360));
        // The pointer slides off the button before the release, so the count stays at 1: a click
        // needs the release as well as the press.
        host.MoveScreen(new Vector2(10, 10));
        host.Release();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Only_the_first_finger_drives_the_pointer()
    {
        var journal = new List<string>();
        var host = TestWorld.Start(() => PieceAtTheCentre(journal));
        host.Frame();
        var onPiece = host.ToScreen(Vector3.Zero);
        var elsewhere = host.ToScreen(new Vector3(4, 0, 0));

        host.SetTouches(new Touch(1, onPiece));
        // The second finger comes and goes while the first stays down. It must neither move the
        // pointer nor end the press; the piece gets its release when touch 1 is lifted.
        host.SetTouches(new Touch(1, onPiece), new Touch(2, elsewhere));
        Assert.Equal(onPiece, Input.PointerPosition);
        host.SetTouches(new Touch(1, onPiece));
        Assert.DoesNotContain("piece:up", journal);
        host.SetTouches();

        Assert.Equal(["piece:down", "piece:up"], journal.Where(e => e.EndsWith(":down", StringComparison.Ordinal) || e.EndsWith(":up", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_finger_lifted_over_a_button_clicks_it_wherever_the_mouse_is()
    {
        var clicks = 0;
        var host = TestWorld.Start(() =>
        {
            TestWorld.Camera();
            TestWorld.Button(new Vector2(100, 100), () => clicks++);
        });
        // The mouse rests in a corner, away from the button. When the touch list empties no finger
        // position is left to read, so a release judged by the mouse would miss the button.
        host.MoveScreen(new Vector2(5, 5));
        host.SetTouches(new Touch(7, new Vector2(640, 360)));
        host.SetTouches();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_tap_on_a_button_that_moves_away_under_the_finger_still_clicks_it()
    {
        var clicks = 0;
        SceneObject? button = null;
        var host = TestWorld.Start(() =>
        {
            TestWorld.Camera();
            button = TestWorld.Button(new Vector2(100, 100), () => clicks++);
        });
        host.Frame();

        host.PressScreen(new Vector2(640, 360));
        // Moves the button three of its own widths aside while the finger stays put. Unlike a
        // pointer that slides off, this still clicks, so the release cannot be judged merely by
        // what lies under it at that moment.
        button!.Transform.LocalPosition = new Vector3(300, 0, 0);
        host.Release();

        Assert.Equal(1, clicks);
    }
}
