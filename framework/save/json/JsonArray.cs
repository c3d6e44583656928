using System.Text;

namespace Quarn.JsonSystem;

/// <summary>A JSON array.</summary>
public sealed class JsonArray : JsonNode, IEnumerable<JsonNode>
{
    private readonly List<JsonNode> items = [];

    public override int Count => items.Count;

    public JsonNode this[int index] => items[index];

    public void Add(JsonNode item) => items.Add(item ?? JsonNull.Instance);

    public IEnumerator<JsonNode> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal override void Write(StringBuilder output)
    {
        output.Append('[');
        for (var i = 0; i < items.Count; i++)
            items[i].Write(i == 0 ? output : output.Append(','));
        output.Append(']');
    }
}
