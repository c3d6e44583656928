namespace Quarn.LocalizationSystem;

/// <summary>A language on offer: its lower-case id, such as "en", and its display name.</summary>
public sealed record LocalizationLanguage(string id, string name);
