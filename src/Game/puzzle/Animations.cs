/*
 * Runs a decoration's idle animations as endless sequences that share one stop flag. Each Start
 * method clears halt before it starts its loop, and each loop checks halt on every pass, so
 * setting it ends them all. The zoom changes scale and the swing changes rotation, which lets the
 * celebration's star run both at once. The bounce and the zoom both write the scale and share
 * InitialScale.
 */
using System.Collections;
using Engine;

namespace Game.Puzzle;

/// <summary>Idle animations for a decoration: a squash-and-stretch bounce, a slow pulsing zoom and a side-to-side
/// swing, each running until halted.</summary>
public sealed class Animations : Behaviour
{
    public bool halt = true;
    public bool wave;
    private Vector3 Initialpos;
    private Vector3 InitialScale;
    private Vector3 ZoomScale;
    private readonly float ZoomFactor = 1.75f;
    private readonly float angle = 20f;
    private readonly float speed = 4.5f;
    private Quaternion qStart;
    private Quaternion qEnd;

    public void StopAfterTime(float t) => Schedule(StopAnimate, t);

    private void StopAnimate()
    {
        halt = true;
        wave = false;
    }

    public void StartJumpAnimation()
    {
        halt = false;
        wave = true;
        StartSequence(Jump());
    }

    public void StartZoomInZoomOut()
    {
        halt = false;
        wave = true;
        StartSequence(ZoomInZoomOut());
    }

    public void StartWaveAnimation()
    {
        halt = false;
        wave = true;
        StartSequence(Wave());
    }

    private IEnumerator Jump()
    {
        Initialpos = Transform.Position;
        InitialScale = Transform.LocalScale;
        const float k = 3.5f;
        while (true)
        {
            if (halt)
            {
                Transform.LocalScale = InitialScale;
                Tween.MoveTo(Object, Initialpos, 0.3f);
                yield break;
            }
            var t = Time.Now;
            var s = MathF.Abs(MathF.Sin(k * t));
            var c = MathF.Abs(MathF.Cos(k * t));
            // With s and c between 0 and 1, the width runs from 0.3 to 0.2 below its start and the
            // height from 0.3 below to 0.2 above. At s = 1, the top of the hop, the shape is at
            // its narrowest and tallest.
            Transform.LocalScale = new Vector3(c / 10f + InitialScale.X - 0.3f, s * 0.5f + InitialScale.Y - 0.3f, InitialScale.Z);
            Transform.Position = new Vector3(Initialpos.X, Initialpos.Y + s * 0.6f - 0.3f, Initialpos.Z);
            yield return Wait.For(0.1f);
        }
    }

    private IEnumerator ZoomInZoomOut()
    {
        InitialScale = Transform.LocalScale;
        ZoomScale = InitialScale * ZoomFactor;
        var zoomed = false;
        while (true)
        {
            if (halt)
            {
                Tween.ScaleTo(Object, InitialScale, 0.3f);
                yield break;
            }
            Tween.ScaleTo(Object, zoomed ? InitialScale : ZoomScale, 2f);
            zoomed = !zoomed;
            yield return Wait.For(0.5f);
        }
    }

    private IEnumerator Wave()
    {
        qStart = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        qEnd = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle * MathF.PI / 180f);
        while (true)
        {
            if (halt) yield break;
            if (wave)
            {
                var u = (MathF.Sin(speed * Time.Now) + 1f) * 0.5f;
                // u = 0 gives +20 degrees, u = 1 gives -20 and u = 0.5 stands upright. A blend of
                // two unit quaternions is shorter than one, so it is normalized to stay a pure
                // rotation.
                Transform.Rotation = Quaternion.Normalize(qStart * (1f - u) + qEnd * u);
            }
            else
            {
                // Reached when wave is cleared while halt is still false: the object is set
                // upright, and halt then ends the loops on their next pass.
                Transform.Rotation = Quaternion.Identity;
                halt = true;
            }
            yield return Wait.ForEndOfFrame;
        }
    }
}
