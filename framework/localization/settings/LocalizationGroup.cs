namespace Quarn.LocalizationSystem;

/// <summary>A set of texts or pictures, within which keys are unique.</summary>
public sealed record LocalizationGroup(int id, string name);

/// <summary>The ids of the text groups that code uses.</summary>
public enum TextGroup
{
    UI,
    Name,
    Description,
    Language,
}

/// <summary>The ids of the sprite groups.</summary>
public enum SpriteGroup
{
    UI,
    InGamePlay,
}

/// <summary>Tells editing tools that a field holds the id of a text group.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LocalizationTextGroupFieldAttribute : Attribute;
