namespace AudioBuilder;

/// <summary>One recording of the voice: what it says and where the game loads it from.</summary>
public sealed record SpokenClip(string Text, string RelativePath, bool IsPraise)
{
    public static IEnumerable<SpokenClip> All() =>
        SpokenNames.ByBaseName.Select(entry => new SpokenClip(entry.Value, AudioTargets.NamePath(entry.Key), false))
            .Concat(PraisePhrases.All.Select((text, index) => new SpokenClip(text, AudioTargets.PraisePath(index), true)));
}
