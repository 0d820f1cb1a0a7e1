namespace Game.Catalogue;

/// <summary>Queries over the catalogue. Rows handed out are the catalogue's own, so marking them marks the catalogue.</summary>
public static class DAL
{
    /// <summary>Draws <paramref name="noOfRows"/> distinct rows at random from those satisfying
    /// <paramref name="whereClause"/>, in the order drawn. Returns null when fewer rows satisfy it than
    /// asked for, or when <paramref name="noOfRows"/> is negative; when exactly as many satisfy it,
    /// returns them all in table order.</summary>
    public static VehicleRow[]? getFixedRandomRows(string whereClause, int noOfRows)
    {
        if (noOfRows < 0) return null;
        var selected = DataFeed.data_table.SelectRows(whereClause);
        if (selected.Length < noOfRows) return null;
        if (selected.Length == noOfRows) return selected;

        var remaining = new List<VehicleRow>(selected);
        var drawn = new VehicleRow[noOfRows];
        for (var i = 0; i < noOfRows; i++)
        {
            var position = Engine.Randomness.Range(0, remaining.Count);
            drawn[i] = remaining[position];
            remaining.RemoveAt(position);
        }
        return drawn;
    }

    public static void ResetMarkedRows(string whereClause)
    {
        foreach (var row in DataFeed.data_table.SelectRows(whereClause))
        {
            row.Mark = false;
        }
    }

    public static void MakTheRow(VehicleRow row) => row.Mark = true;

    /// <summary>One row chosen at random from those satisfying <paramref name="whereClause"/>,
    /// or null when none does.</summary>
    public static VehicleRow? getSingleDataRow(string whereClause)
    {
        var selected = DataFeed.data_table.SelectRows(whereClause);
        if (selected.Length == 0) return null;
        return selected[Engine.Randomness.Range(0, selected.Length)];
    }

    /// <summary>The names of the rows satisfying <paramref name="whereClause"/>, in name order.</summary>
    public static string[] getData_ssr(string whereClause) =>
        Array.ConvertAll(getSortedResults(whereClause), row => row.Name);

    private static VehicleRow[] getSortedResults(string whereClause) =>
        DataFeed.data_table.SelectRows(whereClause, DataFeed.Attributes[VehicleRow.NameColumn]);
}
