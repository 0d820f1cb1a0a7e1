using System.Collections.ObjectModel;

namespace Game.Catalogue;

/// <summary>The in-memory vehicle table; every row it makes is a <see cref="VehicleRow"/>.</summary>
public sealed class VehicleTable
{
    public VehicleColumns Columns { get; } = [];

    public Collection<VehicleRow> Rows { get; } = [];

    public VehicleRow NewVehicleRow() => new(this);

    public VehicleRow RowAt(int position) => Rows[position];

    /// <summary>All rows in the order they were added.</summary>
    public IEnumerable<VehicleRow> AllRows => Rows;

    /// <summary>The rows satisfying <paramref name="filterExpression"/>, in table order.</summary>
    public VehicleRow[] SelectRows(string filterExpression)
    {
        var matches = RowFilter.Parse(filterExpression, Columns);
        return [.. Rows.Where(matches)];
    }

    /// <summary>The rows satisfying <paramref name="filterExpression"/>, ordered by the column <paramref name="sort"/>
    /// names, rows of equal value in table order.</summary>
    public VehicleRow[] SelectRows(string filterExpression, string sort)
    {
        var column = Columns.IndexOf(sort.Trim());
        if (column < 0) throw new ArgumentException($"the vehicle table has no column {sort}", nameof(sort));
        return [.. SelectRows(filterExpression).OrderBy(row => row[column] as string, StringComparer.OrdinalIgnoreCase)];
    }
}

/// <summary>The table's columns, found by position or by name in any case.</summary>
public sealed class VehicleColumns : Collection<VehicleColumn>
{
    public void Add(string name, Type dataType) => Add(new VehicleColumn(name) { DataType = dataType });

    /// <summary>The position of the column named <paramref name="name"/>, or -1 where none is.</summary>
    public int IndexOf(string name)
    {
        for (var i = 0; i < Count; i++)
            if (string.Equals(this[i].ColumnName, name, StringComparison.OrdinalIgnoreCase)) return i;
        return -1;
    }
}

/// <summary>A column's name and the type every value in it has.</summary>
public sealed class VehicleColumn(string name)
{
    public string ColumnName { get; } = name;

    public required Type DataType { get; set; }
}
