namespace Monkey;

/// <summary>The probes of every scene the monkey knows, by scene name.</summary>
internal sealed class ScenePlays(IEnumerable<SceneProbe> probes)
{
    private readonly Dictionary<string, SceneProbe> byScene = probes.ToDictionary(p => p.Scene);

    public SceneProbe Probe(string scene)
    {
        if (!byScene.TryGetValue(scene, out var probe)) byScene[scene] = probe = new PlainScene(scene);
        return probe;
    }
}
