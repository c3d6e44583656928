/*
 * Reads a JSON file into an object of the requested type, with one set of serializer options
 * shared by the whole class. While the metadata of a type is built, a modifier gives its members
 * that hold an entity, or a List of them, a converter that takes a path and asks Resources for
 * what is there. One Read can therefore set off further loads. RefersToNothing walks the same
 * metadata for such converters, to tell which types can be read on their own.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;

namespace Quarn.Engine;

/// <summary>Reads data assets from their files.</summary>
internal static partial class JsonAssets
{
    /// <summary>
    /// A member given twice makes the read fail instead of letting the last one win. As letter case
    /// is ignored, "size" and "Size" are the same member.
    /// </summary>
    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        AllowDuplicateProperties = false,
        PropertyNameCaseInsensitive = true,
        Converters = { new JsonStringEnumConverter(), new ColorConverter(), new IntervalConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ReadReferencesAsPaths } },
    };

    /// <summary>
    /// A file that holds only the word null deserializes to null, which is turned into an exception
    /// here, so a caller gets either an entity or an error.
    /// </summary>
    public static Entity Read(string file, Type type) =>
        (Entity?)JsonSerializer.Deserialize(File.ReadAllBytes(file), type, options)
        ?? throw new JsonException("The file holds null");

    /// <summary>
    /// Builds the readers of these types, which the first file of each would otherwise wait for. A type that cannot be
    /// read is left for its first file to report.
    /// </summary>
    public static void Prepare(IEnumerable<Type> types)
    {
        foreach (var type in types)
        {
            try
            {
                options.GetTypeInfo(type);
            }
            catch (Exception exception) when (exception is NotSupportedException or InvalidOperationException)
            {
                // Its first file says what is wrong, with its path.
            }
        }
    }

    /// <summary>
    /// Whether a file of this type is read without loading anything else of the store, so that a worker may read it.
    /// </summary>
    public static bool RefersToNothing(Type type)
    {
        // Types can refer to themselves or to each other, so each is examined once; otherwise the
        // walk would not end.
        HashSet<Type> seen = [];
        Stack<Type> waiting = new([type]);
        try
        {
            while (waiting.TryPop(out var next))
            {
                if (!seen.Add(next) || next.IsPrimitive || next == typeof(string)) continue;
                // Another asset within it is read as its path, and loaded.
                if (next != type && next.IsAssignableTo(typeof(Entity))) return false;

                var info = options.GetTypeInfo(next);
                // This also catches a member of the starting type itself, which the check above
                // lets through.
                if (info.Properties.Any(member => member.CustomConverter is IReadsPaths)) return false;
                foreach (var member in info.Properties) waiting.Push(member.PropertyType);
                // An array of assets has no path converter, as only a List gets one. Its element
                // type is followed instead, and is then stopped by the entity check above.
                if (info.ElementType is { } element) waiting.Push(element);
                if (info.KeyType is { } key) waiting.Push(key);
                foreach (var derived in info.PolymorphismOptions?.DerivedTypes ?? []) waiting.Push(derived.DerivedType);
            }
        }
        catch (Exception exception) when (exception is NotSupportedException or InvalidOperationException)
        {
            // A type whose metadata cannot be built counts as referring to something, which keeps
            // its files out of the reading ahead.
            return false;
        }

        return true;
    }

    /// <summary>
    /// Reads the whole file again at each call. Without a match the group is empty and the answer
    /// is false.
    /// </summary>
    public static bool Names(string file, Type type) =>
        TypeMember().Match(File.ReadAllText(file)).Groups[1].Value == type.Name;

    /// <summary>
    /// Takes a plain class name only: "Level" matches, while "Game.Level" does not, because of the
    /// dot.
    /// </summary>
    [GeneratedRegex("""
        "\$type"\s*:\s*"(\w+)"
        """)]
    private static partial Regex TypeMember();

    /// <summary>
    /// Only members are changed, never the owner, so the asset that a file holds is read as an
    /// object while the assets within it are read as paths.
    /// </summary>
    private static void ReadReferencesAsPaths(JsonTypeInfo owner)
    {
        foreach (var member in owner.Properties)
        {
            var type = member.PropertyType;
            // A Sprite member gets PathConverter<Sprite>, a List<Sprite> gets
            // PathListConverter<Sprite>, and other members keep the converter they had.
            var converter = type.IsAssignableTo(typeof(Entity)) ? typeof(PathConverter<>).MakeGenericType(type)
                : IsListOfEntities(type) ? typeof(PathListConverter<>).MakeGenericType(type.GenericTypeArguments)
                : null;
            if (converter is not null) member.CustomConverter = (JsonConverter)Activator.CreateInstance(converter)!;
        }
    }

    /// <summary>
    /// IsGenericType has to come first, since GetGenericTypeDefinition throws for a type that is
    /// not generic.
    /// </summary>
    private static bool IsListOfEntities(Type type) => type.IsGenericType
        && type.GetGenericTypeDefinition() == typeof(List<>)
        && type.GenericTypeArguments[0].IsAssignableTo(typeof(Entity));

    private interface IReadsPaths;

    private abstract class Reader<T> : JsonConverter<T>
    {
        public sealed override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException("Assets are never written");
    }

    private sealed class ColorConverter : Reader<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Color.Parse(reader.GetString()!);
    }

    private sealed class IntervalConverter : Reader<Interval>
    {
        public override Interval Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            // A lone number converts to an interval by itself. [3, 7] becomes new Interval(3, 7),
            // and an array of any other length throws.
            if (reader.TokenType == JsonTokenType.Number) return reader.GetSingle();
            return JsonSerializer.Deserialize<float[]>(ref reader, options) is [var min, var max]
                ? new Interval(min, max)
                : throw new JsonException("An interval is a number or [min, max]");
        }
    }

    private sealed class PathConverter<T> : Reader<T>, IReadsPaths where T : Entity
    {
        /// <summary>
        /// Runs inside the load that is reading this file, on the thread that already holds the
        /// store's lock and may enter it again. A missing path is logged by Require and leaves the
        /// member null, and the rest of the file is still read.
        /// </summary>
        public override T? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Resources.Require<T>(reader.GetString()!);
    }

    private sealed class PathListConverter<T> : Reader<List<T>>, IReadsPaths where T : Entity
    {
        /// <summary>
        /// Missing assets are logged and then dropped by OfType, so three paths with one missing
        /// give a list of two, without a gap.
        /// </summary>
        public override List<T> Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            [.. JsonSerializer.Deserialize<string[]>(ref reader, options)!.Select(Resources.Require<T>).OfType<T>()];
    }
}
