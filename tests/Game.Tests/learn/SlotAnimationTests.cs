/*
 * Checks what happens on the learn board after a vehicle is tapped: its name and engine sound, the
 * flight and turning of its slot, the blinking lights, and the veil that holds off other taps.
 * Each test opens its own board with chosen clip lengths, so the times it expects can be worked
 * out from those lengths. The timeline tests sample the board through RecordTap and search the
 * moments, with LightsOn joining lit samples into blinks; the others tap and run the board step by
 * step.
 */
using Engine;

namespace Game.Tests.Learn;

public sealed class SlotAnimationTests
{
    /// <summary>
    /// Half a simulation step, the tolerance for times: an event is seen only at a step, so its
    /// sampled time can differ slightly from the nominal one.
    /// </summary>
    private const float Frame = LearnBoard.Step / 2;

    /// <summary>
    /// The board as sampled at one instant, with T in seconds since the tap. Lights is null while
    /// the overlay has no sprite.
    /// </summary>
    private readonly record struct Moment(float T, Vector3 Position, Vector3 Scale, Vector3 Euler, bool VeilUp, float VeilAlpha, bool LightsOn, string? Lights, Vector3 ZoomMarkerScale);

    private static List<Moment> RecordTap(LearnBoard board, int slot, float seconds)
    {
        board.Host.Tap(board.Picture(slot));
        var start = board.Now;
        var lights = board.Lights(slot);
        var transform = board.Slot(slot).Transform;
        return board.Record(seconds, () => new Moment(board.Now - start, transform.Position, transform.LocalScale, transform.LocalEulerAngles,
            board.Veil.ActiveSelf, board.VeilAlpha, lights.Enabled, lights.Sprite?.Name, board.Controller.DummyZoomPositionObject!.Transform.LocalScale));
    }

    /// <summary>Each stretch of frames with the light overlay on: when it came on, how long it stayed, which overlay.</summary>
    private static List<(float Start, float Length, string Lights)> LightsOn(List<Moment> moments)
    {
        var spans = new List<(float, float, string)>();
        for (var i = 0; i < moments.Count; i++)
        {
            if (!moments[i].LightsOn) continue;
            var j = i;
            while (j + 1 < moments.Count && moments[j + 1].LightsOn) j++;
            // The length runs to the first dark moment after the blink, so a recording must go on
            // until the lights are off again. A change of overlay with no dark moment between
            // would count as one blink under the first name.
            spans.Add((moments[i].T, moments[j + 1].T - moments[i].T, moments[i].Lights!));
            i = j;
        }
        return spans;
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");

    [Fact]
    public void One_tap_follows_the_timeline_of_its_name_and_engine_sound()
    {
        var board = LearnBoard.Open(5, nameLength: 0.5f, soundLength: 1f);
        var slot = board.Slot(2);
        // A resting scale other than one shows whether the show multiplies the slot's own scale or
        // sets a fixed one: doubled, it must give 1.6, 1.6, 2.
        slot.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var home = slot.Transform.Position;
        var vehicle = board.Shown()[2];
        var zoom = board.Controller.DummyZoomPositionObject!.Transform.Position;
        var dest = board.Controller.DummyDestPositionObject!.Transform.Position;

        var moments = RecordTap(board, 2, 3.5f);
        var tap = moments[0];
        // The first sample no earlier than half a step before t, which keeps rounding in the clock
        // from skipping the sample meant.
        Moment At(float t) => moments.First(m => m.T >= t - Frame);

        // The last sample was taken T seconds after the tap, so subtracting it from the present
        // time gives the tap on the board's clock, which the sound times use.
        var tapTime = board.Now - moments[^1].T;
        Assert.Equal(0f, board.SoundTime($"v{vehicle}_name") - tapTime, Frame);
        Assert.Equal(0.5f, board.SoundTime($"v{vehicle}_sound") - tapTime, Frame);

        Assert.True(tap.VeilUp);
        // The veil darkens in ten steps of 0.1 over 0.3 s, one each 0.03 s. Repeated values are
        // dropped, so only the order of the levels counts here.
        Assert.Equal([0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1f],
            moments.Where(m => m.T < 0.4f).Select(m => m.VeilAlpha).Distinct().Select(a => MathF.Round(a, 3)));
        Assert.Equal(0.30f, moments.First(m => m.VeilAlpha >= 1f).T, Frame);

        Assert.True(Vector3.Distance(At(0.49f).Position, zoom) < Vector3.Distance(home, zoom) * 0.05f, "the slot flies to the zoom position first");
        Near(new Vector3(0.8f, 0.8f, 1f), At(0.49f).Scale);
        // The zoom marker takes on the slot's resting scale only when the name ends at 0.5 s;
        // until then it stays at one.
        Near(Vector3.One, At(0.49f).ZoomMarkerScale);
        Near(new Vector3(0.8f, 0.8f, 1f), At(0.5f).ZoomMarkerScale);
        Near(new Vector3(1.6f, 1.6f, 2f), At(1.5f).Scale);
        Near(dest, At(1.5f).Position);
        Assert.NotEqual(Vector3.Zero, At(1f).Euler);
        Near(Vector3.Zero, At(2.5f).Euler);

        // The engine sound runs from 0.5 to 1.5 s. The cycle begun at 1.1 s is still within it, so
        // another starts at 1.7 s and ends the show at 2.3 s.
        Assert.Equal([0.5f, 1.1f, 1.7f], LightsOn(moments).Where(s => s.Lights.EndsWith("_lights1", StringComparison.Ordinal)).Select(s => MathF.Round(s.Start, 2)));

        // The lower time bounds skip the start of the recording, where the veil is also faint and
        // the slot also at home. After the show ends at 2.3 s the veil loses 0.1 each 0.03 s,
        // first at 2.33 and down to nothing at 2.6, and is switched off one step of the fade
        // later. The slot needs a full second to get home.
        Assert.Equal(2.33f, moments.First(m => m.T > 1f && m.VeilAlpha < 0.95f).T, Frame);
        Assert.Equal(2.6f, moments.First(m => m.T > 2.3f && m.VeilAlpha <= 0f).T, Frame);
        Assert.Equal(2.63f, moments.First(m => m.T > 1f && !m.VeilUp).T, Frame);
        Assert.Equal(3.3f, moments.First(m => m.T > 2f && m.Position == home).T, Frame);
    }

    /// <summary>
    /// Cycles start at 0, 0.6, 1.2 s and so on after the name, and the first one to start at or
    /// after the sound's end is the last. A 1 s sound gets starts at 0, 0.6 and 1.2, so three; a 2
    /// s sound ends before the start at 2.4, so five.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.05f, 2)]
    [InlineData(1f, 3)]
    [InlineData(2f, 5)]
    public void The_lights_blink_in_cycles_of_0_6_s_until_one_cycle_after_the_sound_has_ended(float soundLength, int cycles)
    {
        const float nameLength = 0.3f;
        var board = LearnBoard.Open(5, nameLength, soundLength);
        var vehicle = board.Shown()[1];

        // Recording half a second past the last expected cycle lets the final blink end and would
        // catch the start of a surplus one.
        var moments = RecordTap(board, 1, nameLength + cycles * 0.6f + 0.5f);

        var expected = Enumerable.Range(0, cycles).SelectMany(c => new[]
        {
            (Start: nameLength + 0.6f * c, Length: 0.2f, Lights: $"v{vehicle}_lights1"),
            (Start: nameLength + 0.6f * c + 0.3f, Length: 0.2f, Lights: $"v{vehicle}_lights2"),
        }).ToList();
        var blinks = LightsOn(moments);
        Assert.Equal(expected.Count, blinks.Count);
        for (var i = 0; i < expected.Count; i++)
        {
            Assert.Equal(expected[i].Start, blinks[i].Start, Frame);
            Assert.Equal(expected[i].Length, blinks[i].Length, Frame);
            Assert.Equal(expected[i].Lights, blinks[i].Lights);
        }
        // Each cycle has two blinks, so the second from the end opens the last cycle.
        Assert.True(blinks[^2].Start - nameLength >= soundLength - Frame, "the last cycle starts after the sound has ended");
        Assert.False(moments[^1].LightsOn);
    }

    [Fact]
    public void The_slot_returns_exactly_to_where_it_was_and_a_new_tap_is_taken_once_the_veil_has_gone()
    {
        var board = LearnBoard.Open(5, nameLength: 0.2f, soundLength: 0.4f);
        var slot = board.Slot(3).Transform;
        slot.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        var (home, size) = (slot.Position, slot.LocalScale);

        board.Host.Tap(board.Picture(3));
        // With these lengths the show lasts 0.2 s plus two cycles, to 1.4 s. The veil is gone
        // about 0.33 s later but the slot lands only at about 2.4 s, so the next tap comes while
        // it is still flying.
        Assert.True(board.RunUntil(() => !board.Veil.ActiveSelf, 5f));
        Assert.NotEqual(home, slot.Position);
        var next = board.Shown()[0];
        board.Host.Tap(board.Picture(0));
        Assert.Contains(board.Host.Sounds, s => s.Clip == $"v{next}_name");

        board.Run(1f);
        // Compared exactly, without a tolerance, so that small errors can't add up over repeated
        // shows.
        Assert.Equal(home, slot.Position);
        Assert.Equal(size, slot.LocalScale);
        Assert.Equal(Vector3.Zero, slot.LocalEulerAngles);
    }

    [Fact]
    public void While_a_slot_is_shown_the_veil_lies_over_the_rest_of_the_board_and_taps_start_nothing()
    {
        var board = LearnBoard.Open(5, nameLength: 0.5f, soundLength: 1f);
        var shown = board.Shown();
        board.Host.Tap(board.Picture(0));
        // By 0.4 s the veil is at full strength, while the name is still playing.
        board.Run(0.4f);

        var quads = board.Host.Graphics.Quads.Select(q => q.Texture).ToList();
        // Quads are compared by their place in the drawing order, later ones lying on top. The
        // veil is known by being opaque and as wide as the screen, which the background could
        // match too, hence its exclusion.
        var veil = board.Host.Graphics.Quads.ToList().FindIndex(q => q.Width >= board.Host.World.ScreenWidth && q.Tint.A >= 0.99f && q.Texture != "bg_learn");
        Assert.True(veil >= 0, "the veil is drawn");
        Assert.True(quads.IndexOf($"v{shown[0]}") > veil, "the shown slot is drawn above the veil");
        // The lower bound of 0 also demands that each picture is drawn at all, since IndexOf gives
        // -1 for a missing one.
        foreach (var under in shown.Skip(1).Select(v => $"v{v}").Append("btn_next").Append("btn_home"))
            Assert.InRange(quads.IndexOf(under), 0, veil - 1);

        var others = Enumerable.Range(1, 4).Select(i => board.Slot(i).Transform.Position).ToArray();
        foreach (var i in Enumerable.Range(1, 4)) board.Host.Tap(board.Picture(i));
        board.Host.Tap(board.NextButton.GetComponent<Image>()!);
        board.Host.Tap(board.HomeButton.GetComponent<Image>()!);
        board.Host.Tap(board.Picture(0));
        Assert.True(board.RunUntil(() => !board.Veil.ActiveSelf, 5f));

        Assert.Equal("Learn", board.Host.World.ActiveSceneName);
        Assert.Equal(shown, board.Shown());
        Assert.Equal(others, Enumerable.Range(1, 4).Select(i => board.Slot(i).Transform.Position));
        // A single name and a single engine sound over the whole run prove that none of the taps,
        // not even the one on the shown vehicle, started a second show.
        Assert.Single(board.Host.Sounds, s => s.Clip.EndsWith("_name", StringComparison.Ordinal));
        Assert.Single(board.Host.Sounds, s => s.Clip.EndsWith("_sound", StringComparison.Ordinal));
    }

    [Fact]
    public void A_tap_under_the_veil_wiggles_that_vehicle_silently_and_the_board_answers_again_as_soon_as_the_show_has_ended()
    {
        var board = LearnBoard.Open(5, nameLength: 0.5f, soundLength: 1f);
        var first = board.Shown()[0];
        var home = board.Slot(0).Transform.Position;
        board.Host.Tap(board.Picture(0));
        board.Run(0.4f);
        board.Host.Tap(board.Picture(3));
        board.Run(0.1f);
        Assert.NotEqual(Vector3.Zero, board.Slot(3).Transform.LocalEulerAngles);
        Assert.Single(board.Host.Sounds, s => s.Clip.EndsWith("_name", StringComparison.Ordinal));

        // The veil starts to lift at 2.33 s, the moment the show ends.
        Assert.True(board.RunUntil(() => board.VeilAlpha < 0.95f, 2.5f));
        // The veil is still up and the slot on its way back, yet this tap must start a new show.
        board.Host.Tap(board.Picture(0));
        Assert.Equal(2, board.Host.Sounds.Count(s => s.Clip == $"v{first}_name"));
        board.Run(0.5f);
        // The new show has to bring the half-lifted veil back to full strength, not let the
        // earlier fade finish.
        Assert.Equal((true, 1f), (board.Veil.ActiveSelf, board.VeilAlpha));

        Assert.True(board.RunUntil(() => !board.Veil.ActiveSelf, 5f));
        board.Run(1f);
        // The second show began in mid-flight, so home must still be the place from before the
        // first one, not where the slot was when tapped.
        Assert.Equal(home, board.Slot(0).Transform.Position);
        Assert.Equal(Vector3.Zero, board.Slot(3).Transform.LocalEulerAngles);
    }

    [Fact]
    public void The_shown_vehicle_tapped_during_its_own_show_goes_on_as_if_the_tap_fell_on_the_empty_veil()
    {
        List<(Vector3, Vector3, Vector3)> Show(bool onTheVehicle)
        {
            var board = LearnBoard.Open(5, nameLength: 0.5f, soundLength: 1f);
            board.Host.Tap(board.Picture(0));
            var start = board.Now;
            var slot = board.Slot(0).Transform;
            // One tap falls during the name, the other during the engine sound, which runs from
            // 0.5 to 1.5 s.
            var taps = new Queue<float>([0.3f, 1.2f]);
            return board.Record(3f, () =>
            {
                if (taps.TryPeek(out var at) && board.Now - start >= at)
                {
                    // Removed before tapping, so each tap is made once, at the first sample that
                    // reaches its time; both runs therefore tap at the same step.
                    taps.Dequeue();
                    if (onTheVehicle) board.Host.Tap(board.Picture(0));
                    else board.Host.TapScreen(new Vector2(4, 4));
                }
                return (slot.Position, slot.LocalScale, slot.LocalEulerAngles);
            });
        }

        // The lists must agree sample by sample in position, scale and angles, so even a brief
        // wiggle or a restart of the flight would show.
        Assert.Equal(Show(onTheVehicle: false), Show(onTheVehicle: true));
    }
}
