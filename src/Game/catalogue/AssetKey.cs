namespace Game.Catalogue;

/// <summary>How an asset's name is matched against catalogue names.</summary>
internal static class AssetKey
{
    private const char KeyEnd = '_';

    public static string Of(string assetName)
    {
        var upper = assetName.ToUpperInvariant();
        var separator = upper.IndexOf(KeyEnd);
        return separator < 0 ? upper : upper[..separator];
    }

    /// <summary>Numbered variants of a vehicle share its recordings.</summary>
    public static string WithoutTrailingDigits(string name) => name.TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9');
}
