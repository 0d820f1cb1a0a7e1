using Engine;

namespace Game.Catalogue;

/// <summary>Deals a level's vehicles so that no two of them clash by the <see cref="DealRules"/>. The asset builder
/// measures which shadows look alike and writes them into the resource map under <see cref="Prefix"/> and a
/// vehicle's name.</summary>
public static class LookalikeDeal
{
    public const string Prefix = "lookalikes/";

    /// <summary>The vehicles, by catalogue name, whose shadows look like this one's.</summary>
    public static IReadOnlyList<string> Of(string name) =>
        Assets.Store.ResourceText(Prefix + name.ToUpperInvariant())?.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];

    public static bool LookAlike(string first, string second) => Of(first).Contains(second.ToUpperInvariant());

    /// <summary>Draws as <see cref="DAL.getFixedRandomRows"/> does, but a drawn row that clashes with one already
    /// dealt goes back (unmarked) and another is drawn. None when the rows satisfying the filter cannot give that
    /// many that clash with none; exactly that many come in table order. Every rule holds unless others are given.</summary>
    public static VehicleRow[]? Rows(string whereClause, int noOfRows, IReadOnlyList<KeepApart>? rules = null)
    {
        rules ??= DealRules.Every;
        var selected = DataFeed.data_table.SelectRows(whereClause);
        if (selected.Length == noOfRows)
            return NoneClash(selected.Select(r => r.Name).ToList(), rules) ? selected : null;
        return Deal(selected.Select(r => r.Name).ToList(), noOfRows, Randomness.Range, rules) is { } positions
            ? [.. positions.Select(p => selected[p])]
            : null;
    }

    /// <summary>Positions into <paramref name="names"/> of <paramref name="count"/> vehicles of which no two clash,
    /// in the order drawn, each chosen uniformly from those not yet drawn; none when the names cannot give them.</summary>
    public static List<int>? Deal(IReadOnlyList<string> names, int count, Func<int, int, int> range, IReadOnlyList<KeepApart>? rules = null)
    {
        rules ??= DealRules.Every;
        var left = Enumerable.Range(0, names.Count).ToList();
        var dealt = new List<int>(count);
        while (dealt.Count < count && left.Count > 0)
        {
            var position = range(0, left.Count);
            var drawn = left[position];
            left.RemoveAt(position);
            if (!dealt.Any(d => rules.Clash(names[d], names[drawn])))
                dealt.Add(drawn);
        }
        return dealt.Count == count ? dealt : null;
    }

    private static bool NoneClash(List<string> names, IReadOnlyList<KeepApart> rules) =>
        !names.Where((a, i) => names.Skip(i + 1).Any(b => rules.Clash(a, b))).Any();
}
