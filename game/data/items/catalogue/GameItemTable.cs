using Quarn.DataTableSystem.SoTableSystem;
using Quarn.JsonSystem;

namespace GameItemSystem;

/// <summary>The catalogue of all that a player can own. An unknown id throws, except for its icon.</summary>
public sealed class GameItemTable : SoTableOneId<GameItemTable, GameItemRow, string>
{
    protected override string InstancePath => "Database/Game Item";

    public static GameItemType GetType(string? id) => (GetRowById(id) ?? throw NoRow(id)).Type;

    public static AmountType GetAmountType(string? id) => (GetRowById(id) ?? throw NoRow(id)).AmountType;

    public static bool IsSingleton(string? id) => RequireRow(id).IsSingleton;

    public static bool IsNested(string? id) => RequireRow(id).IsNested;

    public static Sprite? GetIcon(string? id) => GetRowByIdWithLog(id)?.Icon;

    public static GameItemDataHandler GetDataHandler(string? id) => RequireRow(id).DataHandler;

    /// <summary>Empty data of the item's kind of number. The caller sets its id.</summary>
    public static GameItemData CreateDataInstance(string? id) => GetDataHandler(id).CreateDataInstance();

    public static GameItemData CreateDataInstanceFromJson(string json)
    {
        var jsonObj = JsonNode.Parse(json);
        var id = GameItemDataHandler.TextOf(jsonObj.Get(GameItemDataField.id));
        return GetDataHandler(id).ExportJsonObjToData(jsonObj);
    }

    internal static GameItemRow RequireRow(string? id) => GetRowByIdWithLog(id) ?? throw NoRow(id);

    protected override string GetRowId(GameItemRow row) => row.id;

    private static KeyNotFoundException NoRow(string? id) => new("Cannot find GameItem row with id: " + id);
}
