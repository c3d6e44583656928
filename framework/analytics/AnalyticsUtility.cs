namespace Quarn.AnalyticsSystem;

/// <summary>The rules for event parameters. Each check logs the first rule that it finds broken.</summary>
public static class AnalyticsUtility
{
    public static readonly Type intType = typeof(int);
    public static readonly Type doubleType = typeof(double);
    public static readonly Type longType = typeof(long);
    public static readonly Type stringType = typeof(string);
    public static readonly Type floatType = typeof(float);

    private static readonly Type[] supportedTypes = [intType, doubleType, longType, stringType, floatType];

    public static bool IsValidParameterName(string? name) =>
        !string.IsNullOrEmpty(name) || Refuse("Parameter name cannot empty");

    public static bool IsValidParameter(ParameterObject? parameter) => parameter switch
    {
        null => Refuse("Parameter cannot null"),
        _ when !IsValidParameterName(parameter.name) => false,
        { value: null } => Refuse($"Parameter value cannot null: {parameter.name}"),
        { value: "" } => Refuse($"Parameter string value cannot empty: {parameter.name}"),
        _ => true,
    };

    public static bool IsValidListParameter(List<ParameterObject>? listParameter) =>
        listParameter?.TrueForAll(IsValidParameter) ?? Refuse("ListParameter cannot null");

    /// <summary>Null when an entry is not valid, and also, without a log, when there is no entry.</summary>
    public static List<ParameterObject>? CheckValidAndConvertDictParameterToListParameter(
        Dictionary<string, object>? dictParameter)
    {
        if (dictParameter is null)
        {
            Refuse("DictParameter cannot null");
            return null;
        }

        var list = dictParameter.Select(entry => new ParameterObject(entry.Key, entry.Value)).ToList();
        return list.Count > 0 && IsValidListParameter(list) ? list : null;
    }

    /// <summary>The type of the first value that no back end takes, or null.</summary>
    internal static Type? FindUnsupportedType(params IEnumerable<ParameterObject> parameters) => parameters
        .Select(parameter => parameter.value.GetType())
        .FirstOrDefault(type => !supportedTypes.Contains(type));

    /// <summary>Logs the broken rule, and answers false.</summary>
    internal static bool Refuse(string rule)
    {
        Log.Error($"AnalyticsManager - {rule}");
        return false;
    }
}
