namespace Quarn.DataTableSystem.SoTableSystem;

/// <summary>What the tables with ids share: nested maps, one level for each id, built at the first lookup.</summary>
public abstract class SoTableKeyed<TTable, TRow, TMap> : SoTable<TTable, TRow>
    where TTable : SoTableKeyed<TTable, TRow, TMap>, new()
    where TRow : class
    where TMap : class, new()
{
    private protected const string NoId1 = "Id1 not exist: ";
    private protected const string NoId2 = "Id2 not exist: ";
    private protected const string NoId3 = "Id3 not exist: ";

    private protected TMap? m_dictRow;

    private protected SoTableKeyed() { }

    /// <summary>The top map, or null when the table cannot be loaded. Throws when two rows have the same ids.</summary>
    public static TMap? DictRow
    {
        get
        {
            if (Instance is not { } table) return null;
            if (table.m_dictRow is null) table.SetListRow(table.LoadListRow());
            if (table.m_dictRow is null) Log.Error(NotInitialized);
            return table.m_dictRow;
        }
    }

    protected override void SetListRow(List<TRow>? rows)
    {
        var map = rows is null ? null : new TMap();
        foreach (var row in rows ?? []) AddToMap(map!, row);
        (listRow, m_dictRow) = (rows, map);
    }

    private protected abstract void AddToMap(TMap map, TRow row);

    /// <summary>One level of a lookup. A map that is missing has been reported already, by the level above.</summary>
    private protected static TValue? Find<TId, TValue>(Dictionary<TId, TValue>? map, TId? id, string? error = null)
        where TId : notnull where TValue : class
    {
        if (map is null) return null;
        if (id is not null && map.TryGetValue(id, out var value)) return value;
        if (error is not null) Log.Error(error + id);
        return null;
    }

    private protected static TValue FindOrAdd<TId, TValue>(Dictionary<TId, TValue> map, TId id)
        where TId : notnull where TValue : new() =>
        map.TryGetValue(id, out var value) ? value : map[id] = new TValue();

    private protected static IEnumerable<TValue> ValuesOf<TId, TValue>(Dictionary<TId, TValue>? map)
        where TId : notnull => map?.Values ?? Enumerable.Empty<TValue>();

    private protected static bool ReplaceRow<TId>(Dictionary<TId, TRow>? map, TId id, TRow newRow) where TId : notnull
    {
        if (Find(map, id) is not { } oldRow) return false;
        var index = Rows!.IndexOf(oldRow);
        if (index < 0)
        {
            Log.Error("WTF, trong dict có mà trong list không có!");
            return false;
        }

        Rows[index] = map![id] = newRow;
        return true;
    }
}
