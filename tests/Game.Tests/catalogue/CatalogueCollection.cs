namespace Game.Tests.Catalogue;

/// <summary>The catalogue is static state of the run, so tests that build or mark it never run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CatalogueCollection
{
    public const string Name = "DataFeed";
}
