/*
 * Finds rows through a map of maps and lets callers patch the loaded table in memory. Lookups
 * start at DictRow, which loads the table and builds the maps through AddToMap at first use. Rows
 * are held both in the list and in the maps, so the patch methods change the two together.
 */
namespace Quarn.DataTableSystem.SoTableSystem;

/// <summary>A table whose rows are found by two ids.</summary>
public abstract class SoTableTwoId<TTable, TRow, TId1, TId2>
    : SoTableKeyed<TTable, TRow, Dictionary<TId1, Dictionary<TId2, TRow>>>
    where TTable : SoTableTwoId<TTable, TRow, TId1, TId2>, new()
    where TRow : class
    where TId1 : notnull
    where TId2 : notnull
{
    public static TRow? GetRowById(TId1 id1, TId2 id2) => Find(GetDictRowById(id1), id2);

    public static TRow? GetRowByIdWithLog(TId1 id1, TId2 id2) => Find(GetDictRowByIdWithLog(id1), id2, NoId2);

    public static Dictionary<TId2, TRow>? GetDictRowById(TId1 id1) => Find(DictRow, id1);

    public static Dictionary<TId2, TRow>? GetDictRowByIdWithLog(TId1 id1) => Find(DictRow, id1, NoId1);

    public static List<TRow> GetListRowById(TId1 id1) => [.. ValuesOf(GetDictRowById(id1))];

    public static List<TRow> GetListRowByIdWithLog(TId1 id1) => [.. ValuesOf(GetDictRowByIdWithLog(id1))];

    /// <summary>
    /// An unknown id1 is logged, while an unknown id2 only returns false. The new row takes the old
    /// one's place in the list and is filed under the given ids, whatever its own are.
    /// </summary>
    public static bool PatchTable_ReplaceRow(TId1 id1, TId2 id2, TRow newRow) =>
        ReplaceRow(GetDictRowByIdWithLog(id1), id2, newRow);

    public static bool PatchTable_AddRow(TRow newRow)
    {
        if (DictRow is not { } map) return false;
        Instance!.GetRowId(newRow, out var id1, out var id2);
        // TryAdd comes before the list is touched, so a duplicate pair leaves the existing row in
        // both places.
        if (!FindOrAdd(map, id1).TryAdd(id2, newRow))
        {
            Log.Error($"Đã tồn tại row này trong table: {id1} - {id2}");
            return false;
        }

        Rows!.Add(newRow);
        return true;
    }

    /// <summary>Replaces every row under the first id. The table keeps the given map itself, not a copy.</summary>
    public static bool PathTable_ReplaceDictRowById1(TId1 id1, Dictionary<TId2, TRow> dict)
    {
        if (GetDictRowByIdWithLog(id1) is not { } replaced) return false;
        var rows = Rows!;
        foreach (var row in replaced.Values)
        {
            if (!rows.Remove(row)) Log.Error("Wtf, trong list không có row có trong dict");
        }

        // The new rows go to the end: replacing A in [a1, b1, a2] with a single row a3 leaves [b1,
        // a3].
        rows.AddRange(dict.Values);
        DictRow![id1] = dict;
        return true;
    }

    protected abstract void GetRowId(TRow row, out TId1 id1, out TId2 id2);

    private protected sealed override void AddToMap(Dictionary<TId1, Dictionary<TId2, TRow>> map, TRow row)
    {
        GetRowId(row, out var id1, out var id2);
        FindOrAdd(map, id1).Add(id2, row);
    }
}
