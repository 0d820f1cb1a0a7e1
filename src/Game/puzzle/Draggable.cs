/*
 * Handles one vehicle piece from entrance to drive-off. PuzzleController clones it after the
 * shadows, names it and sets its direction, held scale and, at Little, snap distance. The piece
 * then finds its shadow by name, and the pointer handlers toggle drag, which EveryFrame reads to
 * move it. A release near the shadow starts the snap sequence, which lowers
 * PuzzleController.objCount; the controller polls that count and ends the level at zero.
 */
using System.Collections;
using Engine;
using Game.App;
using Game.Catalogue;
using Game.Hints;
using Game.Levels;

namespace Game.Puzzle;

/// <summary>A vehicle piece: flies in, speaks its name when pressed, follows the pointer while held, and on
/// release either snaps onto its own shadow and drives off or springs back to its place in the column.</summary>
public sealed class Draggable : Behaviour, IHintPiece
{
    /// <summary>
    /// Higher orders draw in front: a held piece passes over the others, and a snapped one lies
    /// between held and resting pieces.
    /// </summary>
    private const int RestingOrder = -2;
    private const int HeldOrder = 0;
    private const int SnappedOrder = -1;

    public AudioClip? TopToBottom;
    private Transform? target;
    private AudioSource? mainAudio;
    private AudioSource? targetAudio;
    private AudioSource? audioSource;
    private string goName = "";
    /// <summary>
    /// Set by the controller after cloning; a value that matches no DataFeed direction leaves the
    /// snapped piece where it is.
    /// </summary>
    public string goDirection = "";
    private bool drag;
    private bool snapped;
    private Vector3 initialPosition;
    /// <summary>
    /// Size while held. The controller overwrites it with the shadow's own scale, so piece and
    /// shadow match.
    /// </summary>
    public float scaleTo = 0.8f;

    /// <summary>How near its shadow's centre a piece let go snaps onto it, in world units.</summary>
    public float snapDistance = 1f;

    private float restingScale;
    private SpriteRenderer? sprite;
    private bool isTouchDevice;

    public bool AwaitsPlacing => !snapped && target is not null;

    public Vector3 HintTarget => target?.Position ?? Transform.Position;

    public float HintScale => scaleTo;

    protected override void WhenCreated()
    {
        isTouchDevice = Platform.IsTouchDevice;
        // Taken before the entrance tween displaces the piece, since this is the place a missed
        // drop springs back to.
        initialPosition = Transform.Position;
        // Only X is kept and later applied to all axes, so the piece must be scaled uniformly.
        restingScale = Transform.LocalScale.X;
        audioSource = Camera.Main?.GetComponent<AudioSource>();
    }

    protected override void BeforeFirstFrame()
    {
        audioSource?.PlayOneShot(TopToBottom);
        PlayEntrance(PuzzleController.tweenType);
        snapped = false;
        sprite = GetComponent<SpriteRenderer>();
        goName = Object.Name;
        // A piece named BUS looks for BUS_shadow(Clone), so the shadow must exist under that name
        // by now. Without a match target stays null, the piece can never snap and AwaitsPlacing is
        // false.
        target = SceneObject.Find(goName.Replace("(Clone)", "") + "_shadow(Clone)")?.Transform;
        mainAudio = GetComponent<AudioSource>();
        targetAudio = target?.GetComponent<AudioSource>();
        if (mainAudio is not null) mainAudio.Volume = 1f;
        if (targetAudio is not null) targetAudio.Volume = 0.75f;
    }

    private void PlayEntrance(int type)
    {
        var here = Transform.Position;
        var above = here + new Vector3(0, 10, 0);
        var left = here - new Vector3(5, 0, 0);
        var quarterTurn = new Vector3(0, 0, 90);
        // The controller draws one type per level from 1 to 8, so all its pieces enter alike; 7
        // and 8 match no case and the piece simply appears in place.
        switch (type)
        {
            case 1:
                Tween.MoveFrom(Object, above, 0.5f, Ease.EaseOutExpo);
                Tween.RotateFrom(Object, quarterTurn, 0.5f, Ease.EaseOutExpo);
                break;
            case 2:
                Tween.MoveFrom(Object, above, 1f, Ease.EaseOutElastic);
                break;
            case 3:
                Tween.MoveFrom(Object, left, 1f, Ease.EaseOutElastic);
                Tween.RotateFrom(Object, quarterTurn, 0.5f, Ease.EaseOutExpo);
                break;
            case 4:
                Tween.MoveFrom(Object, above, 1f, Ease.EaseOutElastic);
                Tween.RotateFrom(Object, quarterTurn, 1f, Ease.EaseOutElastic);
                break;
            case 5:
                Tween.MoveFrom(Object, left, 0.5f, Ease.EaseOutExpo);
                Tween.RotateFrom(Object, quarterTurn, 0.5f, Ease.EaseOutExpo);
                break;
            case 6:
                Tween.MoveFrom(Object, left, 1f, Ease.EaseInOutElastic);
                break;
        }
    }

    protected override void EveryFrame()
    {
        if (drag) DragMe();
    }

    private void DragMe() => PointerFollow.Move(Transform, isTouchDevice);

    protected override void WhenPointerDown()
    {
        if (snapped) return;
        drag = true;
        // A piece caught while it flies in or springs back follows the finger at once rather than the tween.
        Tween.StopMoving(Object);
        mainAudio?.Play();
        if (sprite is not null) sprite.SortingOrder = HeldOrder;
        Tween.ScaleTo(Object, new Vector3(scaleTo), 0.5f, Ease.Spring);
    }

    protected override void WhenPointerUp()
    {
        // A press on a snapped piece never set drag, so its release is ignored here.
        if (!drag) return;
        drag = false;
        if (TestCollision(target))
        {
            if (!snapped) StartSequence(SnapActionRoutine());
            return;
        }
        // Put down near where it rests, it was only picked up: let go anywhere else, it went to the wrong place.
        if (Vector3.Distance(Transform.Position, initialPosition) > snapDistance) CurrentLevel.Growing.WrongDrop();
        Tween.ScaleTo(Object, new Vector3(restingScale), 0.5f, Ease.Spring);
        Tween.MoveTo(Object, initialPosition, 0.5f, Ease.Spring);
        if (sprite is not null) sprite.SortingOrder = RestingOrder;
    }

    /// <summary>
    /// Measured in three dimensions, so a depth gap counts too. At equal depth and a snapDistance
    /// of 1, an offset of (0.6, 0.7) is 0.92 away and snaps, while (0.8, 0.7) is 1.06 away and does
    /// not.
    /// </summary>
    private bool TestCollision(Transform? shadow) =>
        shadow is not null && Vector3.Distance(shadow.Position, Transform.Position) < snapDistance;

    private IEnumerator SnapActionRoutine()
    {
        // Set before anything else, so that further presses are refused and the count below drops
        // once per piece.
        snapped = true;
        Transform.Position = target!.Position;
        if (GetComponent<CircleCollider>() is { } collider) collider.Enabled = false;
        if (sprite is not null) sprite.SortingOrder = SnappedOrder;
        PuzzleController.objCount--;
        if (target.GetComponent<SpriteRenderer>() is { } shadowRenderer) shadowRenderer.Enabled = false;
        targetAudio?.Play();
        var here = Transform.Position;
        if (Resources.Load<SceneObject>("sparkles") is { } sparkles)
            SceneObject.Clone(sparkles, new Vector3(here.X, here.Y, -6f), Transform.Rotation);
        Tween.ScaleTo(Object, Transform.LocalScale * 1.4f, 0.9f);
        // Moves the growing piece towards the middle: one at y = -2.25 ends at -1.55, and one
        // between 0 and 2 stays.
        if (here.Y < 0) Tween.MoveTo(Object, here + new Vector3(0, 0.7f, 0), 0.9f);
        else if (here.Y > 2) Tween.MoveTo(Object, here - new Vector3(0, 0.7f, 0), 0.9f);
        // Outlasts the 0.9 s tweens, so the position read next is the settled one.
        yield return Wait.For(1f);
        DriveOff(Transform.Position);
    }

    /// <summary>
    /// Distance and duration together set the pace: left covers 30 units in 20 s, or 1.5 a second,
    /// right and down 1 a second, and up about 0.67.
    /// </summary>
    private void DriveOff(Vector3 from)
    {
        if (goDirection == DataFeed.DIRECTION_LEFT) Tween.MoveTo(Object, from - new Vector3(30, 0, 0), 20f);
        else if (goDirection == DataFeed.DIRECTION_RIGHT) Tween.MoveTo(Object, from + new Vector3(20, 0, 0), 20f);
        else if (goDirection == DataFeed.DIRECTION_UP) Tween.MoveTo(Object, from + new Vector3(0, 20, 0), 30f);
        else if (goDirection == DataFeed.DIRECTION_DOWN) Tween.MoveTo(Object, from - new Vector3(0, 20, 0), 20f);
    }
}
