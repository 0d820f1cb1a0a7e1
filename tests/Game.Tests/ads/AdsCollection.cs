namespace Game.Tests.Ads;

/// <summary>The ad controller's pacing and network state is static, so ad tests never run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AdsCollection
{
    public const string Name = "Ads";
}
