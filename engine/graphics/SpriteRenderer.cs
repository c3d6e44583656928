/*
 * Stretches a tinted sprite over a rectangle in its object's space.
 */
namespace Quarn.Engine;

/// <summary>Draws a sprite centred on its object.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>In local units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public Color Color { get; set; } = Color.White;

    internal override void Draw(Painter painter)
    {
        // Without this, DrawSprite would fill the rectangle with the colour.
        if (Sprite is null) return;
        painter.Enter(Transform);
        // At a world scale of 2, the sprite is rasterised at twice the density.
        painter.Magnify(Transform.WorldScale.AsVector2());
        painter.DrawSprite(Sprite, Rect.Around(default, Size), Color, SharedMaterial);
    }
}
