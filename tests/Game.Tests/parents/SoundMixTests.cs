using Engine;
using Game.App;
using Game.Parents;
using Game.Tests.Puzzle;

namespace Game.Tests.Parents;

public sealed class SoundMixTests
{
    [Fact]
    public void The_praise_after_a_puzzle_plays_as_loud_as_ever_over_the_engine_and_the_cheer_15_dB_down()
    {
        var plain = MixAtPraise(duck: false);
        var mixed = MixAtPraise(duck: true);

        Assert.Equal(plain.Keys.Order(), mixed.Keys.Order());
        var praise = Assert.Single(mixed.Keys, k => k.StartsWith("praise", StringComparison.Ordinal));
        Assert.Equal(plain[praise], mixed[praise]);
        Assert.Contains("cheer", mixed.Keys);
        Assert.Contains(mixed.Keys, k => k.EndsWith("_sound", StringComparison.Ordinal));
        foreach (var effect in mixed.Keys.Where(k => k != praise))
            Assert.Equal(MathF.Pow(10, -SoundMix.DuckingDb / 20), mixed[effect] / plain[effect], 3);
    }

    /// <summary>Solves a level and tells, a moment into the praise, what each sound then playing sounds at.</summary>
    private static Dictionary<string, float> MixAtPraise(bool duck)
    {
        var level = PuzzleLevel.OpenSettled();
        var host = level.Host;
        var audio = new RecordingAudio();
        host.World.Audio = audio;
        if (!duck) host.World.Ducking.Leads = _ => false;
        var started = new List<(AudioClip Clip, float At)>();
        host.World.SoundStarted += (_, clip) => started.Add((clip, host.Now));
        var praise = TransportResources.Find()!.appreciationsAudio!.Select(c => c.Name).ToHashSet();

        foreach (var vehicle in level.Vehicles) level.DropOnOwnShadow(vehicle);
        Assert.True(host.RunUntil(() => host.Sounds.Exists(s => praise.Contains(s.Clip)), 2f));
        host.Run(0.1f);
        return started.Where(s => s.At + s.Clip.Length > host.Now).ToDictionary(s => s.Clip.Name, s => audio.Latest(s.Clip.Name).Volume);
    }
}
