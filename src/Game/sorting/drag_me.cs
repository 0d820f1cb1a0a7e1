using System.Collections;
using Engine;
using Game.App;
using Game.Hints;
using Game.Levels;

namespace Game.Sorting;

/// <summary>A sorting piece: follows the pointer while held; on release it flies onto the next free slot of a
/// nearby shelf that takes its vehicle type and speaks the vehicle's name, or glides back home.</summary>
public sealed class drag_me : Behaviour, IHintPiece
{
    private const float FindRadius = 2f;
    private const float WrongDropDistance = 1f;
    private const float GlideTime = 0.5f;
    private const int HeldOrder = 5;
    private const int HomeOrder = 3;
    private const int ShelvedOrder = 2;

    private bool clicked;
    public Vector3 initialPos;
    private bool isTouchDevice;
    private sortController? controllerScript;
    public AudioClip? audioClipName;
    private AudioSource? audioSource;

    /// <summary>Dealt, in its start slot on the screen and not yet shelved.</summary>
    public bool AwaitsPlacing =>
        GetComponent<BoxCollider>() is { Enabled: true } && GetComponent<SpriteRenderer>()?.Sprite is not null
        && Camera.Main is { } camera && MathF.Abs(initialPos.Y - camera.Transform.Position.Y) < camera.OrthographicSize;

    public Vector3 HintTarget => controllerScript?.NextSlotFor(Object.Tag) ?? Transform.Position;

    public float HintScale => controllerScript?.ShelvedScale ?? sortController.ShelvedScaleOfFour;

    protected override void WhenCreated()
    {
        controllerScript = Camera.Main?.GetComponent<sortController>();
        isTouchDevice = Platform.IsTouchDevice;
    }

    protected override void BeforeFirstFrame()
    {
        TakeInitialPos();
        audioSource = Camera.Main?.GetComponent<AudioSource>();
    }

    private void TakeInitialPos() => initialPos = Transform.Position;

    protected override void EveryFrame()
    {
        if (clicked) DragMe();
    }

    private void DragMe() => PointerFollow.Move(Transform, isTouchDevice);

    protected override void WhenPointerDown()
    {
        clicked = true;
        StopAllSequences();
        // A piece caught while it glides home follows the finger at once rather than the glide.
        Tween.StopMoving(Object);
        if (GetComponent<SpriteRenderer>() is { } renderer) renderer.SortingOrder = HeldOrder;
    }

    protected override void WhenPointerUp()
    {
        clicked = false;
        var found = FindAt(Transform.Position);
        if (found is not null && controllerScript is { } controller && Accepts(found))
        {
            if (GetComponent<BoxCollider>() is { } box) box.Enabled = false;
            controller.targetCount--;
            controller.currentVacantPos = initialPos;
            controller.objectsSnapped++;
            controller.currentShelf = found.Name;
            controller.MoveNextTargetObject();
            StartSequence(MoveObjectToShelf());
            audioSource?.PlayOneShot(audioClipName);
            return;
        }
        // Put down near its start slot, it was only picked up: let go anywhere else, it went to the wrong place.
        if (Vector3.Distance(Transform.Position, initialPos) > WrongDropDistance) CurrentLevel.Growing.WrongDrop();
        Tween.MoveTo(Object, initialPos, GlideTime);
        StartSequence(SetSortingOrderRoutine(HomeOrder, GlideTime));
    }

    /// <summary>A shelf takes the vehicles whose type word its tag begins with, before the first "_".</summary>
    private bool Accepts(SceneObject shelf) =>
        shelf.Tag.Contains("MODE", StringComparison.Ordinal) && Object.Tag == shelf.Tag.Split('_')[0];

    /// <summary>The object of the collider nearest to this piece within reach of the position; other pieces
    /// (one-character names) and this piece itself do not count.</summary>
    private SceneObject? FindAt(Vector3 pos)
    {
        var colliders = Physics.OverlapSphere(pos, FindRadius);
        if (colliders.Count == 0) return null;
        Collider? nearest = null;
        var nearestDistance = float.PositiveInfinity;
        foreach (var collider in colliders)
        {
            var name = collider.Object.Name;
            if (name.Length < 2 || name == Object.Name) continue;
            var distance = Vector3.DistanceSquared(collider.Transform.Position, Transform.Position);
            if (distance < nearestDistance)
            {
                nearestDistance = distance;
                nearest = collider;
            }
        }
        return nearest?.Object;
    }

    private IEnumerator MoveObjectToShelf()
    {
        if (controllerScript is { } controller)
        {
            var shelf = controller.currentShelf;
            var slots = controller.SlotsOf(shelf);
            if (slots is null)
            {
                Log.Write("codeBreak" + shelf);
            }
            else if (slots.Count > 0)
            {
                Tween.MoveTo(Object, slots[0], GlideTime);
                slots.RemoveAt(0);
            }
        }
        Tween.ScaleTo(Object, new Vector3(HintScale), GlideTime);
        yield return Wait.For(GlideTime);
        initialPos = Transform.Position;
        StartSequence(SetSortingOrderRoutine(ShelvedOrder, 0.8f));
    }

    private IEnumerator SetSortingOrderRoutine(int order, float t)
    {
        yield return Wait.For(t);
        if (GetComponent<SpriteRenderer>() is { } renderer) renderer.SortingOrder = order;
    }
}
