namespace KlakkaSystem;

/// <summary>Marks the top object of a ball's look.</summary>
public sealed class KlakkaBallModel : Component;
