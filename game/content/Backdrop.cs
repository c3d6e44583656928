/*
 * Sets up the camera of a menu or a run together with the sprites behind the play area. Both entry
 * points add a camera, a background sprite and floating decoration, and return the camera. They
 * differ in the background: the menu's is a plain picture, while a run's takes a hue material and
 * a component fed from the BackdropSetting asset. Sizes and positions are in world units, and
 * HalfWidth ties the camera's width to that of the menu's picture.
 */
using Game.Scenery;
using Quarn.UI;

namespace Game.Content;

/// <summary>Builds a scene's camera, and what lies behind everything else.</summary>
public static class Backdrop
{
    /// <summary>Half the view's width: the balls' full circle fits, with a little to spare.</summary>
    private const float HalfWidth = 8;

    /// <summary>
    /// Lower orders are drawn first, so the decoration covers the background and both stay beneath
    /// sprites of order 0 and above.
    /// </summary>
    private const int BackgroundOrder = -100;
    private const int DecorationOrder = -50;

    public static Camera ForMenu()
    {
        var camera = AddCamera();
        var sky = AddSprite(null, "menu_background", 2 * HalfWidth, BackgroundOrder);
        AddDecoration(
            sky.Transform,
            new("cloud_large", -6.6f, 2.2f, Size: 5.2f, Distance: 70, Alpha: 1),
            new("cloud_small", 7, 0.2f, Size: 3.8f, Distance: 40, Alpha: 1),
            new("sparkle", -6.7f, -4.6f, Size: 0.9f, Distance: 100, Alpha: 0.9f),
            new("sparkle", 4, 5.4f, Size: 0.8f, Distance: 100, Alpha: 0.9f),
            new("sparkle", -6.5f, 12.6f, Size: 0.7f, Distance: 60, Alpha: 0.8f));
        return camera;
    }

    public static Camera ForRun()
    {
        var camera = AddCamera();
        var background = AddSprite(null, "background", 1, BackgroundOrder);
        (background.Size, background.SharedMaterial) = (Vector2.One, new Material(Shader.HueValue));
        // Without the asset the run still gets a background, with both lists empty.
        var look = Resources.Require<BackdropSetting>("Backdrop Setting") ?? new BackdropSetting();
        background.Add(new BackgroundInGame
        {
            pivot = background.Transform,
            renderer = background,
            listHue = look.hues,
            listKlakkaBallUseDarkBackground = look.darkFor,
        });
        AddDecoration(
            null,
            new("bubble", -6.4f, 5.5f, Size: 2.4f, Distance: 100, Alpha: 0.45f),
            new("star", 6.3f, 3.4f, Size: 1.8f, Distance: 60, Alpha: 0.25f),
            new("sparkle", -6.6f, -3, Size: 1.3f, Distance: 30, Alpha: 0.4f),
            new("bubble", 6.5f, -6.2f, Size: 1.7f, Distance: 80, Alpha: 0.45f),
            new("ring", -5.8f, -9.4f, Size: 1.6f, Distance: 50, Alpha: 0.25f));
        return camera;
    }

    private static Camera AddCamera()
    {
        var camera = new SceneObject("Camera").AddComponent(new Camera { LayerMask = Layers.Mask("Default") });
        camera.Add(new ScreenInWorld { camera = camera, minHorizontalCamSize = HalfWidth });
        return camera;
    }

    /// <summary>
    /// Scales the art to the width and keeps its proportions: a sprite of 512 by 256 at width 16
    /// becomes 16 by 8. Missing art gives a renderer without a sprite, 1 by 1 whatever the width.
    /// </summary>
    private static SpriteRenderer AddSprite(Transform? parent, string art, float width, int order)
    {
        var sprite = Kit.Art("Scene/" + art);
        var size = sprite is null ? Vector2.One : sprite.Size * width / sprite.Size.X;
        return new SceneObject(art, parent)
            .AddComponent(new SpriteRenderer { Sprite = sprite, Size = size, SortingOrder = order });
    }

    /// <summary>Most desktops cannot be tilted, so each shape also drifts a little by itself.</summary>
    private static void AddDecoration(Transform? parent, params Shape[] shapes)
    {
        const float LargestShift = 1.2f, Drift = 0.25f;
        var root = new SceneObject("Decoration", parent);
        var parallax = root.AddComponent(
            new ParallaxWithAcceleration { m_maxOffsetX = LargestShift, m_maxOffsetY = LargestShift });
        foreach (var (index, shape) in shapes.Index())
        {
            // Each shape takes two objects, because two things move it. Parallax shifts the layer,
            // and the bobbing sets the picture's height relative to its parent; on the layer
            // itself it would override the shape's Y.
            var layer = new SceneObject("Layer", root.Transform).Transform;
            layer.LocalPosition = new Vector3(shape.X, shape.Y, 0);
            parallax.m_listTarget.Add(new() { distance = shape.Distance, objectMove = layer });

            var picture = AddSprite(layer, shape.Art, shape.Size, DecorationOrder);
            picture.Color = Color.White.WithAlpha(shape.Alpha);
            // The index gives each shape its own period, 5 seconds for the first and 6 for the
            // second, so that they do not move in step.
            picture.Bobbing(Drift, seconds: 5 + index);
        }
    }

    private sealed record Shape(string Art, float X, float Y, float Size, float Distance, float Alpha);
}

/// <summary>The hues that a run's background may take, and the ball models that it darkens for.</summary>
public sealed class BackdropSetting : DataAsset
{
    public List<int> hues = [];
    public List<string> darkFor = [];
}
