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
        // Once a run for each such node, rather than at each of the many writes of its document.
        if (!Enum.IsDefined(node.NodeType) && !node.reportedForeignType)
        {
            node.reportedForeignType = true;
            Log.Error("Chưa code cho value type này: " + node.NodeType);
        }
        if (node.foreignValue is { } kept)
        {
            entry[KeyDefine.value] = kept;
            return;
        }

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
                // A type that this version does not know, saved without a value: its entry stays as it came.
                break;
        }
    }

    public static void ImportJChildValueIntoNode(JsonNode value, SGNode node)
    {
        // A value that holds no number of its kind reads as 0, and is written back as that 0 in its kind.
        var isNumber = true;
        switch (node.NodeType)
        {
            case NodeType.String:
                node.stringValue = value is JsonNull ? null : value.AsText;
                break;
            case NodeType.Int or NodeType.Bool:
                // A cast would turn 5e9 into the largest int, which the next increment takes below zero.
                isNumber = value.TryGetDouble(out var whole) && whole is >= int.MinValue and <= int.MaxValue;
                node.integerValue = isNumber ? (int)whole : 0;
                break;
            case NodeType.Long:
                isNumber = value.TryGetLong(out node.integerValue);
                break;
            case NodeType.Float:
                isNumber = value.TryGetDouble(out var real);
                node.floatValue = isNumber ? (float)real : 0;
                break;
            case NodeType.Decimal:
                isNumber = value.TryGetDecimal(out node.decimalValue);
                break;
            case NodeType.BigInteger:
                isNumber = value.TryGetBigInt(out node.bigIntValue);
                break;
            default:
                // No type of this version, Undefined included, has this value. A newer version may have written it,
                // and must find it again when the player goes back to that one.
                if (!Enum.IsDefined(node.NodeType))
                    Log.Error("Chưa code cho value type này");
                node.foreignValue = value;
                Log.Warning($"The value saved under \"{node.Key}\" has the type {(int)node.NodeType}, " +
                    "which this version does not know, so it is kept as it stands");
                break;
        }

        if (isNumber)
            return;
        // Like a malformed number of any kind, it must not keep the rest of its document from loading.
        node.holdsUnreadableValue = true;
        Log.Warning(
            $"The {KindName(node.NodeType)} saved under \"{node.Key}\" is not a number of its kind, so it reads as 0");
    }

    private static string KindName(NodeType nodeType) => nodeType switch
    {
        NodeType.BigInteger => "big integer",
        _ => nodeType.ToString().ToLowerInvariant(),
    };
}
