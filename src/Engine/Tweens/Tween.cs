namespace Engine;

/// <summary>Starts tweens: moves, scales and rotations to or from a value, and rotation shakes.
/// A tween naming no time lasts 1 second and one naming no curve follows "easeOutExpo".</summary>
public static class Tween
{
    public const float DefaultTime = 1f;

    public static void MoveTo(SceneObject target, Vector3 position, float time = DefaultTime, Ease ease = Ease.EaseOutExpo) =>
        Add(target, TweenKind.Position, TweenDirection.To, position, time, ease);

    public static void MoveFrom(SceneObject target, Vector3 position, float time = DefaultTime, Ease ease = Ease.EaseOutExpo) =>
        Add(target, TweenKind.Position, TweenDirection.From, position, time, ease);

    public static void ScaleTo(SceneObject target, Vector3 scale, float time = DefaultTime, Ease ease = Ease.EaseOutExpo) =>
        Add(target, TweenKind.Scale, TweenDirection.To, scale, time, ease);

    public static void ScaleFrom(SceneObject target, Vector3 scale, float time = DefaultTime, Ease ease = Ease.EaseOutExpo) =>
        Add(target, TweenKind.Scale, TweenDirection.From, scale, time, ease);

    /// <summary>Rotates to Euler angles in degrees.</summary>
    public static void RotateTo(SceneObject target, Vector3 euler, float time = DefaultTime, Ease ease = Ease.EaseOutExpo) =>
        Add(target, TweenKind.Rotation, TweenDirection.To, euler, time, ease);

    public static void RotateFrom(SceneObject target, Vector3 euler, float time = DefaultTime, Ease ease = Ease.EaseOutExpo) =>
        Add(target, TweenKind.Rotation, TweenDirection.From, euler, time, ease);

    /// <summary>Shakes the rotation by up to the given degrees about each axis, dying away over the time.</summary>
    public static void ShakeRotation(SceneObject target, Vector3 amount, float time = DefaultTime) =>
        Add(target, TweenKind.Shake, TweenDirection.To, amount, time, Ease.EaseOutExpo);

    public static void StopAll(SceneObject target) => target.ActsIn.Tweens.StopAll(target);

    /// <summary>Stops the object's move tweens, so that something else can place it from this frame on.</summary>
    public static void StopMoving(SceneObject target) => target.ActsIn.Tweens.Stop(target, TweenKind.Position);

    public static bool IsRunning(SceneObject target) => target.ActsIn.Tweens.IsRunning(target);

    private static void Add(SceneObject target, TweenKind kind, TweenDirection direction, Vector3 value, float time, Ease ease) =>
        target.ActsIn.Tweens.Add(new RunningTween(target, kind, direction, value, time, ease));
}
