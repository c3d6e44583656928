using System.Text.Json.Serialization;
using Quarn.DataTableSystem.SoTableSystem;

namespace GameDataTable;

/// <summary>One of three parallel tables, whose rows at one position are a model, its effect and its sound.</summary>
public abstract class KlakkaBallTable<TTable, TRow> : SoTableOneId<TTable, TRow, string>
    where TTable : KlakkaBallTable<TTable, TRow>, new()
    where TRow : KlakkaBallRow
{
    protected static TRow RequireRow(string id) =>
        GetRowByIdWithLog(id) ?? throw new KeyNotFoundException($"{typeof(TTable).Name} has no row '{id}'");

    protected sealed override string GetRowId(TRow row) => row.id;
}

/// <summary>A row of a ball table. It loads its linked asset when first asked, and again after a failure.</summary>
public abstract class KlakkaBallRow
{
    public string id = "";

    [JsonIgnore] public string Id => id;
}
