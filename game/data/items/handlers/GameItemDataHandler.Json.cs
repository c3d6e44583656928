/*
 * Turns an item into JSON and back. Both directions handle the id, amount and nftId first and then
 * call an overridable hook, so a derived handler adds its own fields with the shared ones already
 * in place. The kind of number is not among the shared members: reading takes it from the data
 * object, which by default CreateDataInstance builds from the handler's AmountTypeToHandle.
 */
using System.Globalization;
using Quarn.JsonSystem;

namespace GameItemSystem;

public partial class GameItemDataHandler
{
    /// <summary>A JSON number is written with 15 digits at most, so a longer amount travels as text.</summary>
    private const long LargestJsonNumber = 999_999_999_999_999;

    public void ExportDataToJsonObj(GameItemData data, JsonObject jsonObj)
    {
        jsonObj[GameItemDataField.id] = data.id;
        jsonObj[GameItemDataField.amount] = AmountToJson(data.Amount);
        if (!string.IsNullOrEmpty(data.nftId)) jsonObj[GameItemDataField.nftId] = data.nftId;
        ExecuteExportDataToJsonObj(data, jsonObj);
    }

    public void ExportJsonObjToData(JsonNode jsonObj, GameItemData data)
    {
        data.id = TextOf(jsonObj.Get(GameItemDataField.id)) ?? "";
        data.SetAmount(AmountFromJson(jsonObj.Get(GameItemDataField.amount) ?? JsonNull.Instance, data.AmountType));
        // A missing member leaves the data's nftId as it was, while a JSON null sets it to null.
        if (jsonObj.Get(GameItemDataField.nftId) is { } nftId) data.nftId = TextOf(nftId);
        ExecuteExportJsonObjToData(jsonObj, data);
    }

    public GameItemData ExportJsonObjToData(JsonNode jsonObj)
    {
        var data = CreateDataInstance();
        ExportJsonObjToData(jsonObj, data);
        return data;
    }

    public void ExportJsonToData(string json, GameItemData data) => ExportJsonObjToData(JsonNode.Parse(json), data);

    public GameItemData ExportJsonToData(string json) => ExportJsonObjToData(JsonNode.Parse(json));

    protected virtual void ExecuteExportDataToJsonObj(GameItemData data, JsonObject jsonObj) { }

    protected virtual void ExecuteExportJsonObjToData(JsonNode jsonObj, GameItemData data) { }

    /// <summary>A null member is written for a null text, so it reads back as one rather than as the word.</summary>
    internal static string? TextOf(JsonNode? member) => member is null or JsonNull ? null : member.AsText;

    /// <summary>
    /// 999999999999999 is written as a number and 1000000000000000 as text. Decimal and BigInt
    /// amounts are text at any size, in the invariant culture so that the decimal separator does
    /// not vary by device.
    /// </summary>
    private static JsonNode AmountToJson(AmountValue amount) =>
        amount.Boxed is long number and >= -LargestJsonNumber and <= LargestJsonNumber
            ? new JsonNumber(number)
            : Convert.ToString(amount.Boxed, CultureInfo.InvariantCulture);

    private static AmountValue AmountFromJson(JsonNode amount, AmountType type) => type switch
    {
        AmountType.Long => (AmountValue)amount.AsLong,
        AmountType.Decimal => (AmountValue)amount.AsDecimal,
        AmountType.BigInt => (AmountValue)amount.AsBigInt,
        _ => throw ErrorMessageUtility.Unusable(type),
    };
}
