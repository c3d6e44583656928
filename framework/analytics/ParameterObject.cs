namespace Quarn.AnalyticsSystem;

/// <summary>A named event value. The back ends take an int, a long, a float, a double or a string.</summary>
public sealed record ParameterObject(string name, object value);
