namespace Quarn.Engine;

/// <summary>
/// Makes cloning copy a private field. Without it, a clone gets what a builder could have set: the public fields and
/// the public properties that store their own value and have a public setter or none. Lists, arrays, dictionaries and
/// plain objects are copied by the same rule, and assets are shared. Callbacks are left out, but see
/// <see cref="SceneEvent"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SceneDataAttribute : Attribute;

/// <summary>
/// Marks run-time state that a clone does not inherit: one public field, or every field of this type.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class TransientAttribute : Attribute;
