using System.Text.Json.Serialization;

namespace Quarn.DataTableSystem.SoTableSystem;

/// <summary>Game data kept in one asset, whose file lists it under "rows". It is loaded at its first use.</summary>
public abstract class SoTable<TTable, TRow> : DataAsset where TTable : SoTable<TTable, TRow>, new()
{
    private protected const string NotInitialized = "InitTable failed, table not inited!";

    private static TTable? m_instance;

    [JsonInclude, JsonPropertyName("rows")] private List<TRow>? m_listRow = [];

    /// <summary>The rows in the asset's order, or null when the table cannot be loaded.</summary>
    public static List<TRow>? Rows
    {
        get
        {
            if (Instance is not { } table) return null;
            if (table.listRow is null) table.SetListRow(table.LoadListRow());
            if (table.listRow is null) Log.Error(NotInitialized);
            return table.listRow;
        }
    }

    protected static TTable? Instance
    {
        get
        {
            // The path and the loader are virtual, so it takes a throwaway table to ask for them.
            m_instance ??= new TTable().LoadInstance();
            if (m_instance is null) Log.Error("Get Instance failed!");
            return m_instance;
        }
    }

    /// <summary>The asset's path in the resource store.</summary>
    protected abstract string InstancePath { get; }

    protected List<TRow>? listRow
    {
        get => m_listRow;
        set => m_listRow = value;
    }

    /// <summary>Replaces the rows until the program ends; the asset's file is never written.</summary>
    public static void InitTable(List<TRow> rows) => Instance?.SetListRow(rows);

    /// <summary>Loads the asset now, so that its first real use does not have to.</summary>
    public static void CacheTable() => _ = Rows;

    protected virtual TTable? LoadInstance() => Resources.Load<TTable>(InstancePath);

    protected virtual void SetListRow(List<TRow>? rows) => listRow = rows;

    protected virtual List<TRow>? LoadListRow() => m_listRow;
}
