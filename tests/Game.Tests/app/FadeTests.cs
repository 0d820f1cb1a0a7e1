/*
 * Checks the timing and colours of the sprite, interface and full-screen fades and of the loading
 * text. Scene boots a host around one small scene, and the tests step it with frames of known
 * length. Changes turns a run into a list of distinct values with their times, which the stepped
 * effects are compared against. The full-screen fade is checked through both its Alpha and the
 * quad it draws.
 */
using Engine;
using Game.App;
using Game.Scenes;

namespace Game.Tests.App;

public sealed class FadeTests
{
    private const float Step = 0.01f;

    private static HeadlessHost Scene(Action build)
    {
        // Boot runs the build action, so variables a test assigns inside it are set when this
        // returns.
        var host = new HeadlessHost([new SceneDefinition("Fades", build)], assetRoot: GameHost.AssetRoot);
        host.Boot();
        return host;
    }

    /// <summary>Every change of a value over the frames, with the game time of the frame that made it.</summary>
    private static List<(float Time, T Value)> Changes<T>(HeadlessHost host, Func<T> read, float seconds)
    {
        var changes = new List<(float, T)>();
        var until = host.Now + seconds;
        while (host.Now < until)
        {
            host.Frame(Step);
            var value = read();
            // The first frame's value is stored in any case, so entry 0 is the starting value and
            // not a change.
            if (changes.Count == 0 || !EqualityComparer<T>.Default.Equals(changes[^1].Item2, value)) changes.Add((host.Now, value));
        }
        return changes;
    }

    [Fact]
    public void Fadein_starts_clear_at_once_and_steps_to_opaque_every_two_hundredths_keeping_the_colour()
    {
        SpriteRenderer renderer = null!;
        var host = Scene(() =>
        {
            var o = new SceneObject("Piece");
            renderer = o.Add(new SpriteRenderer { Color = new Color(0.2f, 0.4f, 0.6f, 0.5f) });
            o.Add<Fadein>();
        });

        var changes = Changes(host, () => renderer.Color, 0.5f);

        // Eleven values, from 0 to 1 in steps of 0.1. The first is seen at 0.01 s and the last 10
        // × 0.02 s later, at 0.21 s, so half a second also shows that nothing follows.
        Assert.Equal(11, changes.Count);
        Assert.Equal(Step, changes[0].Time, 1e-4f);
        for (var i = 0; i < changes.Count; i++)
        {
            Assert.Equal(i * 0.1f, changes[i].Value.A, 1e-4f);
            // Alpha is set to 1 on the copy to compare red, green and blue alone. The sprite's own
            // 0.5 alpha plays no part: the fade runs from 0 to 1.
            Assert.Equal(new Color(0.2f, 0.4f, 0.6f), changes[i].Value with { A = 1f });
            if (i > 0) Assert.Equal(0.02f, changes[i].Time - changes[i - 1].Time, 1e-4f);
        }
    }

    [Fact]
    public void Fadein_keeps_a_colour_changed_during_the_fade()
    {
        SpriteRenderer renderer = null!;
        var host = Scene(() =>
        {
            var o = new SceneObject("Piece");
            renderer = o.Add(new SpriteRenderer());
            o.Add<Fadein>();
        });
        host.Run(0.1f);
        // Changed about halfway through the 0.2 s fade, keeping the alpha reached so far. The end
        // colour shows that each step alters only the alpha.
        renderer.Color = new Color(1f, 0f, 0f, renderer.Color.A);
        host.Run(0.3f);

        Assert.Equal(new Color(1f, 0f, 0f, 1f), renderer.Color);
    }

    [Fact]
    public void FadeIn_UIElement_never_asked_stays_as_in_the_scene_and_once_asked_fades_from_its_colour()
    {
        Image image = null!;
        FadeIn_UIElement fade = null!;
        var host = Scene(() =>
        {
            var canvas = SceneKit.Canvas();
            image = SceneKit.Image(canvas.Transform, "Slot", null, Vector3.Zero, new Vector2(100, 100));
            image.Color = new Color(0.3f, 0.5f, 0.7f, 0.8f);
            fade = image.Object.Add<FadeIn_UIElement>();
        });
        host.Run(1f);
        Assert.Equal(new Color(0.3f, 0.5f, 0.7f, 0.8f), image.Color);

        // Clears the image within the call itself, before another frame runs.
        fade.FadeIn();
        Assert.Equal(new Color(0.3f, 0.5f, 0.7f, 0f), image.Color);
        host.Run(0.1f);
        // Unlike Fadein, this fade goes on from the colour it found when asked, so the red is
        // overwritten. It also ends at alpha 1, not at the 0.8 the image had in the scene.
        image.Color = new Color(1f, 0f, 0f, image.Color.A);
        host.Run(0.3f);
        Assert.Equal(new Color(0.3f, 0.5f, 0.7f, 1f), image.Color);
    }

    [Fact]
    public void LoadingTextDisplay_cycles_three_dots_one_dot_two_dots_every_fifth_of_a_second()
    {
        Text label = null!;
        var host = Scene(() =>
        {
            var canvas = SceneKit.Canvas();
            label = SceneKit.Label(canvas.Transform, "Loading", "", Vector3.Zero, 40, Color.White);
            label.Object.Add<LoadingTextDisplay>().text = label;
        });
        // No frame has run yet, so the empty label was already filled during boot.
        Assert.Equal("Loading...", label.Value);

        var changes = Changes(host, () => label.Value, 0.65f);

        Assert.Equal(["Loading...", "Loading.", "Loading..", "Loading..."], changes.Select(c => c.Value));
        // The first entry is the starting text and is skipped. Rounding removes the float error
        // that adds up over frames of 0.01 s.
        Assert.Equal([0.2f, 0.4f, 0.6f], changes.Skip(1).Select(c => MathF.Round(c.Time, 3)));
    }

    private static (HeadlessHost Host, Fading Fade) FadingScene()
    {
        Fading fade = null!;
        var host = Scene(() =>
        {
            SceneKit.Camera();
            fade = SceneKit.Fade();
        });
        return (host, fade);
    }

    /// <summary>
    /// Exactly one quad must carry the fade texture, so it has to be drawn even when fully clear.
    /// </summary>
    private static float DrawnAlpha(HeadlessHost host) => Assert.Single(host.Graphics.Quads, q => q.Texture == "fade").Tint.A;

    [Fact]
    public void Fading_covers_the_first_draw_is_clear_after_one_and_a_quarter_seconds_and_stays_clear()
    {
        var (host, fade) = FadingScene();

        host.Frame();
        // The fade starts opaque and loses 0.8 per second, so the first draw is already one step
        // lighter. At that rate it is clear after 1 / 0.8 = 1.25 s.
        Assert.Equal(1f - 0.8f * HeadlessHost.Step, DrawnAlpha(host), 1e-4f);
        var quad = Assert.Single(host.Graphics.Quads, q => q.Texture == "fade");
        Assert.Equal(new Vector2(0, 0), quad.TopLeft);
        Assert.Equal(new Vector2(Screen.Width, Screen.Height), quad.BottomRight);

        // Brings the total to 1.2 s, where about 1 - 0.96 = 0.04 is left. The next run ends one
        // step after 1.25 s to allow for frame rounding.
        host.Run(1.2f - HeadlessHost.Step);
        Assert.True(fade.Alpha > 0.01f);
        host.Run(0.05f + HeadlessHost.Step);
        Assert.Equal(0f, fade.Alpha, 1e-4f);
        host.Run(5f);
        Assert.Equal(0f, fade.Alpha);
        Assert.Equal(0f, DrawnAlpha(host));
    }

    /// <summary>
    /// The time to cover is 1 / (0.8 × direction): 1.25 s for 1 and 0.625 s for 2.
    /// </summary>
    [Theory]
    [InlineData(1, 1.25f)]
    [InlineData(2, 0.625f)]
    public void BeginFade_returns_the_speed_and_covers_a_clear_screen_in_one_over_speed_times_direction(int direction, float seconds)
    {
        var (host, fade) = FadingScene();
        // Two seconds let the opening fade finish, so covering starts from alpha 0.
        host.Run(2f);

        Assert.Equal(0.8f, fade.BeginFade(direction));
        host.Run(seconds - 0.05f);
        // At 0.05 s before the end the alpha is near 0.96 for direction 1 and 0.92 for direction
        // 2, so covering too early would fail here.
        Assert.InRange(fade.Alpha, 0.01f, 0.99f);
        host.Run(0.05f + HeadlessHost.Step);
        Assert.Equal(1f, fade.Alpha, 1e-4f);
    }

    [Fact]
    public void BeginFade_zero_freezes_the_opacity()
    {
        var (host, fade) = FadingScene();
        // Half a second leaves the alpha near 0.6, well away from both ends, so that a limit
        // cannot pass for a freeze.
        host.Run(0.5f);
        fade.BeginFade(0);
        var frozen = fade.Alpha;
        host.Run(2f);

        Assert.Equal(frozen, fade.Alpha);
        Assert.Equal(frozen, DrawnAlpha(host));
    }

    [Fact]
    public void Alpha_stays_between_zero_and_one_however_long_or_fast_it_fades()
    {
        var (host, fade) = FadingScene();
        // 50 per second over frames of 0.1 s is a change of 5 a frame, far beyond the range, so
        // only clamping keeps the alpha within 0 and 1.
        fade.fadeSpeed = 50f;
        var seen = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            host.Frame(0.1f);
            seen.Add(DrawnAlpha(host));
        }
        // Turns the fade round to cover the screen. Samples 0 to 29 belong to clearing and the
        // last 30 to covering, hence the two indexes checked below.
        fade.OnLevelEnded();
        for (var i = 0; i < 30; i++)
        {
            host.Frame(0.1f);
            seen.Add(DrawnAlpha(host));
        }

        Assert.All(seen, a => Assert.InRange(a, 0f, 1f));
        Assert.Equal(0f, seen[29]);
        Assert.Equal(1f, seen[^1]);
    }
}
