using System.Globalization;
using Quarn.JsonSystem;

namespace Quarn.SaveGameSystem.Core;

/// <summary>Writes and reads the "val" member of a child entry.</summary>
internal static class NodeTypeHandler
{
    // A JSON number keeps 15 digits, so a Long from here on is written as a string.
    private const long FirstInexactLong = 1_000_000_000_000_000;

    public static void ImportNodeIntoJChild(SGNode node, JsonObject entry)
    {
        switch (node.NodeType)
        {
            case NodeType.Undefined or NodeType.Object:
                break;
            case NodeType.String:
                entry[KeyDefine.value] = node.stringValue;
                break;
            case NodeType.Long when node.integerValue is >= FirstInexactLong or <= -FirstInexactLong:
                entry[KeyDefine.value] = node.integerValue.ToString(CultureInfo.InvariantCulture);
                break;
            case NodeType.Int or NodeType.Bool or NodeType.Long:
                entry[KeyDefine.value] = node.integerValue;
                break;
            case NodeType.Float:
                entry[KeyDefine.value] = node.floatValue;
                break;
            case NodeType.Decimal:
                entry[KeyDefine.value] = node.decimalValue.ToString(CultureInfo.InvariantCulture);
                break;
            case NodeType.BigInteger:
                entry[KeyDefine.value] = node.bigIntValue.ToString(CultureInfo.InvariantCulture);
                break;
            default:
                Log.Error("Chưa code cho value type này: " + node.NodeType);
                break;
        }
    }

    public static void ImportJChildValueIntoNode(JsonNode value, SGNode node)
    {
        switch (node.NodeType)
        {
            case NodeType.Undefined:
                break;
            case NodeType.String:
                node.stringValue = value is JsonNull ? null : value.AsText;
                break;
            case NodeType.Int or NodeType.Bool:
                node.integerValue = value.AsInt;
                break;
            case NodeType.Long:
                node.integerValue = value.AsLong;
                break;
            case NodeType.Float:
                node.floatValue = value.AsFloat;
                break;
            case NodeType.Decimal:
                node.decimalValue = value.AsDecimal;
                break;
            case NodeType.BigInteger when value.TryGetBigInt(out var number):
                node.bigIntValue = number;
                break;
            case NodeType.BigInteger:
                // Like a malformed number of the other kinds, it must not keep the rest of its document from loading.
                Log.Warning($"The big integer saved under \"{node.Key}\" is not a number, so it reads as 0");
                break;
            default:
                Log.Error("Chưa code cho value type này");
                break;
        }
    }
}
