namespace Quarn.Engine;

/// <summary>Something drawn in a UI rectangle. An object has at most one.</summary>
public abstract class Graphic : Component
{
    private protected Graphic() { }

    public Color Color { get; set; } = Color.White;
    public virtual Material? Material { get; set; }

    /// <summary>Whether the pointer stops here, which it does even when the colour is clear.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Draws in the rectangle's local space, which the painter has entered.</summary>
    internal abstract void Draw(Painter painter);
}
