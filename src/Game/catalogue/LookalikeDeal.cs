using Engine;

namespace Game.Catalogue;

/// <summary>Deals a level's vehicles so that no two of their shadows look alike: a piece snaps only onto its own
/// shadow, and a child cannot tell twin shadows apart. The asset builder measures which shadows look alike and
/// writes them into the resource map under <see cref="Prefix"/> and a vehicle's name.</summary>
public static class LookalikeDeal
{
    public const string Prefix = "lookalikes/";

    /// <summary>The vehicles, by catalogue name, whose shadows look like this one's.</summary>
    public static IReadOnlyList<string> Of(string name) =>
        Assets.Store.ResourceText(Prefix + name.ToUpperInvariant())?.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];

    public static bool LookAlike(string first, string second) => Of(first).Contains(second.ToUpperInvariant());

    /// <summary>Draws as <see cref="DAL.getFixedRandomRows"/> does, but a drawn row whose shadow looks like one
    /// already dealt goes back (unmarked) and another is drawn. None when the rows satisfying the filter cannot
    /// give that many that all look different; exactly that many come in table order.</summary>
    public static VehicleRow[]? Rows(string whereClause, int noOfRows)
    {
        var selected = DataFeed.data_table.SelectRows(whereClause);
        if (selected.Length == noOfRows)
            return AllDiffer(selected.Select(r => r.Name).ToList()) ? selected : null;
        return Deal(selected.Select(r => r.Name).ToList(), noOfRows, Randomness.Range) is { } positions
            ? [.. positions.Select(p => selected[p])]
            : null;
    }

    /// <summary>Positions into <paramref name="names"/> of <paramref name="count"/> vehicles that all look different,
    /// in the order drawn, each chosen uniformly from those not yet drawn; none when the names cannot give them.</summary>
    public static List<int>? Deal(IReadOnlyList<string> names, int count, Func<int, int, int> range)
    {
        var left = Enumerable.Range(0, names.Count).ToList();
        var dealt = new List<int>(count);
        while (dealt.Count < count && left.Count > 0)
        {
            var position = range(0, left.Count);
            var drawn = left[position];
            left.RemoveAt(position);
            if (!dealt.Any(d => LookAlike(names[d], names[drawn])))
                dealt.Add(drawn);
        }
        return dealt.Count == count ? dealt : null;
    }

    private static bool AllDiffer(List<string> names) =>
        !names.Where((a, i) => names.Skip(i + 1).Any(b => LookAlike(a, b))).Any();
}
