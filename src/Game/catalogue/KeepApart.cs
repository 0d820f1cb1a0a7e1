namespace Game.Catalogue;

/// <summary>A rule that two vehicles, by catalogue name, must not meet in one level.</summary>
public delegate bool KeepApart(string first, string second);

/// <summary>What a deal keeps out of one level. A level rule may leave one out, so each stands alone.</summary>
public static class DealRules
{
    /// <summary>Variants of one vehicle say one name, so the word cannot tell the child which piece is which.</summary>
    public static readonly KeepApart OneNamePerPiece = (first, second) =>
        string.Equals(AssetKey.WithoutTrailingDigits(first), AssetKey.WithoutTrailingDigits(second), StringComparison.OrdinalIgnoreCase);

    /// <summary>A piece snaps only onto its own shadow, and a child cannot tell twin shadows apart.</summary>
    public static readonly KeepApart NoTwinShadows = LookalikeDeal.LookAlike;

    public static readonly IReadOnlyList<KeepApart> Every = [OneNamePerPiece, NoTwinShadows];

    public static bool Clash(this IReadOnlyList<KeepApart> rules, string first, string second) =>
        rules.Any(rule => rule(first, second));
}
