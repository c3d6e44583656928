using System.Text;

namespace Quarn.JsonSystem;

/// <summary>A JSON object whose members keep the order in which they were added.</summary>
public sealed class JsonObject : JsonNode, IEnumerable<KeyValuePair<string, JsonNode>>
{
    private readonly OrderedDictionary<string, JsonNode> members = [];

    public override int Count => members.Count;

    /// <summary>Setting an existing member keeps its place. Use <see cref="Get"/> for one that may be absent.</summary>
    public JsonNode this[string name]
    {
        get => members[name];
        set => members[name] = value ?? JsonNull.Instance;
    }

    public void Add(string name, JsonNode value) => this[name] = value;

    public override JsonNode? Get(string name) => members.GetValueOrDefault(name);

    public IEnumerator<KeyValuePair<string, JsonNode>> GetEnumerator() => members.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal override void Write(StringBuilder output)
    {
        output.Append('{');
        var separator = "";
        foreach (var (name, value) in members)
        {
            JsonString.WriteQuoted(output.Append(separator), name);
            value.Write(output.Append(':'));
            separator = ",";
        }
        output.Append('}');
    }
}
