namespace Quarn.Engine;

/// <summary>One of a rectangle's two directions.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Lets one piece of code serve both axes.</summary>
public static class AxisExtension
{
    public static float Along(this Vector2 vector, Axis axis) => vector[(int)axis];

    public static Vector2 With(this Vector2 vector, Axis axis, float value) => vector.WithElement((int)axis, value);

    /// <summary>Sets the real width or height, keeping the anchors.</summary>
    public static void SetSize(this RectTransform rect, Axis axis, float size)
    {
        var growth = size - rect.Size.Along(axis);
        if (growth != 0) rect.SizeDelta = rect.SizeDelta.With(axis, rect.SizeDelta.Along(axis) + growth);
    }
}
