/*
 * Checks the play time limit and how sounds are sorted into voices and effects. PlayClock counts
 * game time, and when the limit is reached a GoodnightOverlay holds the world, which stops
 * host.Now. From then on the tests step frames through Grownup.Wait, because game time no longer
 * passes. A long hold on the circle ends the overlay and sets the clock back.
 */
using Engine;
using Game.App;
using Game.Parents;
using Game.Scenes;
using Game.Tests.Reliability;

namespace Game.Tests.Parents;

public sealed class GoodnightTests
{
    /// <summary>
    /// An overlay that has finished counts as gone even if it is still in the list. Gives null when
    /// none is left.
    /// </summary>
    private static GoodnightOverlay? Goodnight(HeadlessHost host) => host.World.Overlays.OfType<GoodnightOverlay>().SingleOrDefault(g => !g.Finished);

    [Fact]
    public void At_the_end_of_play_time_the_goodnight_screen_holds_the_game_until_a_grown_up_leaves_it()
    {
        var device = new RecordingDevice();
        var host = GameHost.Create(platform: device, settings: new GameSettings { AdsEnabled = false, PlayTimeLimitMinutes = 10 });
        host.Boot();
        // Ten minutes are 600 s, so nothing may show at 599 s and the screen must come within the
        // next 1.1 s.
        host.Run(599f);
        Assert.Null(Goodnight(host));
        Assert.True(host.RunUntil(() => Goodnight(host) is not null, 1.1f));

        var stoppedAt = host.Now;
        Toddler.Play(host, 1800f, seed: 4, leftAlone: []);
        Assert.NotNull(Goodnight(host));
        Assert.Equal(stoppedAt, host.Now);
        Assert.Equal(0, device.Quits);

        var (centre, _) = GoodnightOverlay.Target(host.World.ScreenWidth, host.World.ScreenHeight);
        host.SetTouches();
        host.Release();
        // After half an hour of play the circle is still hidden one second short of Rest, so the
        // rest counts from when the hands were lifted, not from when the screen appeared.
        Grownup.Wait(host, GoodnightOverlay.Rest - 1f);
        Assert.False(Goodnight(host)!.CircleShown);
        Grownup.Wait(host, 1.1f);
        Assert.True(Goodnight(host)!.CircleShown);
        host.PressScreen(centre);
        Grownup.Wait(host, HoldGesture.HoldSeconds + 0.1f);
        host.Release();
        Assert.Null(Goodnight(host));
        // Leaving the screen starts a new allowance; otherwise the limit would be reached again at
        // once.
        Assert.InRange(PlayClock.Of(host.World)!.Played, 0, 0.1);
        host.Run(1f);
        Assert.True(host.Now > stoppedAt);
    }

    [Fact]
    public void Time_under_the_gate_is_not_play_and_changing_the_limit_counts_again_from_zero()
    {
        var host = GameHost.StartIn(MenuScene.Name, settings: new GameSettings { AdsEnabled = false, PlayTimeLimitMinutes = 10 });
        var clock = PlayClock.Of(host.World)!;
        host.Run(60f);
        var played = clock.Played;
        ParentGate.Ask(() => { });
        // Ten seconds stay below the 15 after which an unattended gate leaves, so it covers the
        // whole wait.
        Grownup.Wait(host, 10f);
        Assert.Equal(played, clock.Played);

        ParentSettings.Change(GameSettings.Current with { PlayTimeLimitMinutes = 20 });
        Assert.Equal(0, clock.Played);
    }

    [Theory]
    [InlineData("voices/en/airplane_name.ogg", true)]
    [InlineData("voices/en/praise_03.ogg", true)]
    [InlineData("bank/vehicles/airplane_sound.ogg", false)]
    [InlineData("sfx/click.ogg", false)]
    [InlineData("sfx/gate.ogg", false)]
    public void Names_and_praise_are_voices_and_everything_else_an_effect(string file, bool voice) =>
        Assert.Equal(voice, SoundMix.IsVoice(new AudioClip(Path.GetFileNameWithoutExtension(file), file, 1)));
}
