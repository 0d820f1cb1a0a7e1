namespace Game.Ads;

/// <summary>Collects the extras and tags of an ad request before it is built once and reused.</summary>
public sealed class AdRequestBuilder
{
    private readonly Dictionary<string, string> extras = [];
    private bool childDirected;

    public AdRequestBuilder AddExtra(string key, string value)
    {
        extras[key] = value;
        return this;
    }

    public AdRequestBuilder MarkChildDirected(bool value)
    {
        childDirected = value;
        return this;
    }

    public AdRequest Build() => new(new Dictionary<string, string>(extras), childDirected);
}
