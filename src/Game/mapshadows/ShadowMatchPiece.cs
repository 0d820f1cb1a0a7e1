using Engine;
using Game.Hints;
using Game.Levels;

namespace Game.Minigames;

/// <summary>A vehicle of the shadow-map game: says its name when picked up, follows the pointer, and snaps onto
/// its own shadow when let go close to it, or springs back to where it stood.</summary>
public sealed class ShadowMatchPiece : Behaviour, IHintPiece
{
    public float snapDistance = 1f;
    public float returnTime = 0.5f;
    private Vector3 home;
    private Vector3 grabOffset;
    private bool dragging;
    private bool placed;
    private string? shadowNameFor;
    private string? shadowName;

    public bool AwaitsPlacing => !placed && Shadow() is not null;

    public Vector3 HintTarget => Shadow()?.Transform.Position ?? Transform.Position;

    public float HintScale => Transform.LocalScale.X;

    protected override void BeforeFirstFrame() => home = Transform.Position;

    protected override void WhenPointerDown()
    {
        if (placed) return;
        GetComponent<AudioSource>()?.Play();
        Tween.StopAll(Object);
        dragging = true;
        grabOffset = Transform.Position - PointerInWorld();
    }

    protected override void EveryFrame()
    {
        if (!dragging) return;
        var position = PointerInWorld() + grabOffset;
        Transform.Position = new Vector3(position.X, position.Y, home.Z);
    }

    protected override void WhenPointerUp()
    {
        if (!dragging) return;
        dragging = false;
        var shadow = Shadow();
        if (shadow is not null && Vector2.Distance(Flat(shadow.Transform.Position), Flat(Transform.Position)) <= snapDistance)
            PlaceOn(shadow);
        else
        {
            if (Vector2.Distance(Flat(home), Flat(Transform.Position)) > snapDistance) CurrentLevel.Growing.WrongDrop();
            Tween.MoveTo(Object, home, returnTime);
        }
    }

    private void PlaceOn(SceneObject shadow)
    {
        placed = true;
        var spot = shadow.Transform.Position;
        Transform.Position = new Vector3(spot.X, spot.Y, home.Z);
        if (GetComponent<CircleCollider>() is { } collider) collider.Enabled = false;
        if (shadow.GetComponent<SpriteRenderer>() is { } outline) outline.Enabled = false;
        shadow.GetComponent<AudioSource>()?.Play();
        Controller.objCount--;
    }

    private SceneObject? Shadow()
    {
        // The idle hint asks every frame: the shadow's name is made once for each name the piece has, not each time.
        if (!ReferenceEquals(shadowNameFor, Object.Name))
            (shadowNameFor, shadowName) = (Object.Name, Object.Name.Replace("(Clone)", "") + "_shadow(Clone)");
        return SceneObject.Find(shadowName!);
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    private static Vector3 PointerInWorld() =>
        Camera.Main?.ScreenToWorldPoint(new Vector3(Input.PointerPosition, 0)) ?? Vector3.Zero;
}
