using System.Data;

namespace Game.Catalogue;

/// <summary>The in-memory vehicle table; every row it makes is a <see cref="VehicleRow"/>.</summary>
public sealed class VehicleTable : DataTable
{
    public VehicleRow NewVehicleRow() => (VehicleRow)NewRow();

    public VehicleRow RowAt(int position) => (VehicleRow)Rows[position];

    /// <summary>All rows in the order they were added.</summary>
    public IEnumerable<VehicleRow> AllRows => Rows.Cast<VehicleRow>();

    /// <summary>The rows satisfying <paramref name="filterExpression"/>, in table order.</summary>
    public VehicleRow[] SelectRows(string filterExpression) => AsVehicleRows(Select(filterExpression));

    /// <summary>The rows satisfying <paramref name="filterExpression"/>, ordered by <paramref name="sort"/>.</summary>
    public VehicleRow[] SelectRows(string filterExpression, string sort) =>
        AsVehicleRows(Select(filterExpression, sort));

    protected override Type GetRowType() => typeof(VehicleRow);

    protected override DataRow NewRowFromBuilder(DataRowBuilder builder) => new VehicleRow(builder);

    private static VehicleRow[] AsVehicleRows(DataRow[] rows) => Array.ConvertAll(rows, row => (VehicleRow)row);
}
