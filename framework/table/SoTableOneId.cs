namespace Quarn.DataTableSystem.SoTableSystem;

/// <summary>A table whose rows are found by one id.</summary>
public abstract class SoTableOneId<TTable, TRow, TId> : SoTableKeyed<TTable, TRow, Dictionary<TId, TRow>>
    where TTable : SoTableOneId<TTable, TRow, TId>, new()
    where TRow : class
    where TId : notnull
{
    public static TRow? GetRowById(TId? id) => Find(DictRow, id);

    public static TRow? GetRowByIdWithLog(TId? id) => Find(DictRow, id, "Cannot find row with id: ");

    /// <summary>Puts the row in the place of the one with this id, whatever its own id is.</summary>
    public static bool PatchTable_ReplaceRow(TId id, TRow newRow) => ReplaceRow(DictRow, id, newRow);

    public static bool PatchTable_AddRow(TRow newRow)
    {
        if (DictRow is not { } map) return false;
        var id = Instance!.GetRowId(newRow);
        if (!map.TryAdd(id, newRow))
        {
            Log.Info("Đã tồn tại row với id này trong table: " + id);
            return false;
        }

        Rows!.Add(newRow);
        return true;
    }

    protected abstract TId GetRowId(TRow row);

    /// <summary>Fills the map in place, so the rows before a duplicate id can still be found afterwards.</summary>
    protected override void SetListRow(List<TRow>? rows)
    {
        (listRow, m_dictRow) = (rows, rows is null ? null : []);
        foreach (var row in rows ?? []) AddToMap(m_dictRow!, row);
    }

    private protected sealed override void AddToMap(Dictionary<TId, TRow> map, TRow row) => map.Add(GetRowId(row), row);
}
