/*
 * Finds rows through three nested maps, one level for each id. The longer lookups call the shorter
 * ones, down to DictRow, which loads the table and fills the maps through AddToMap at first use. A
 * null from one level passes through the rest, so a miss ends as null, or as an empty list from
 * the list methods.
 */
namespace Quarn.DataTableSystem.SoTableSystem;

/// <summary>A table whose rows are found by three ids.</summary>
public abstract class SoTableThreeId<TTable, TRow, TId1, TId2, TId3>
    : SoTableKeyed<TTable, TRow, Dictionary<TId1, Dictionary<TId2, Dictionary<TId3, TRow>>>>
    where TTable : SoTableThreeId<TTable, TRow, TId1, TId2, TId3>, new()
    where TRow : class
    where TId1 : notnull
    where TId2 : notnull
    where TId3 : notnull
{
    public static TRow? GetRowById(TId1 id1, TId2 id2, TId3 id3) => Find(GetDictRowById(id1, id2), id3);

    /// <summary>
    /// Logs only the outermost id that is missing: when id1 is unknown, the null map keeps Find
    /// from reporting id2 or id3.
    /// </summary>
    public static TRow? GetRowByIdWithLog(TId1 id1, TId2 id2, TId3 id3) =>
        Find(GetDictRowByIdWithLog(id1, id2), id3, NoId3);

    public static Dictionary<TId2, Dictionary<TId3, TRow>>? GetDictRowById(TId1 id1) => Find(DictRow, id1);

    public static Dictionary<TId3, TRow>? GetDictRowById(TId1 id1, TId2 id2) => Find(GetDictRowById(id1), id2);

    public static Dictionary<TId2, Dictionary<TId3, TRow>>? GetDictRowByIdWithLog(TId1 id1) =>
        Find(DictRow, id1, NoId1);

    public static Dictionary<TId3, TRow>? GetDictRowByIdWithLog(TId1 id1, TId2 id2) =>
        Find(GetDictRowByIdWithLog(id1), id2, NoId2);

    public static List<TRow> GetListRowById(TId1 id1) => [.. ValuesOf(GetDictRowById(id1)).SelectMany(ValuesOf)];

    public static List<TRow> GetListRowById(TId1 id1, TId2 id2) => [.. ValuesOf(GetDictRowById(id1, id2))];

    protected abstract void GetRowId(TRow row, out TId1 id1, out TId2 id2, out TId3 id3);

    private protected sealed override void AddToMap(
        Dictionary<TId1, Dictionary<TId2, Dictionary<TId3, TRow>>> map, TRow row)
    {
        GetRowId(row, out var id1, out var id2, out var id3);
        // Rows (1, 2, 3) and (1, 2, 4) share both outer levels; a second (1, 2, 3) makes Add
        // throw.
        FindOrAdd(FindOrAdd(map, id1), id2).Add(id3, row);
    }
}
