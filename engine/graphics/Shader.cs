namespace Quarn.Engine;

/// <summary>A way of recolouring whatever is drawn, steered by a material's floats.</summary>
public sealed class Shader : Asset
{
    private static readonly Vector3 Luminance = new(0.213f, 0.715f, 0.072f);

    private readonly Func<Material, Vector3, Vector3> recolor;

    private Shader(Func<Material, Vector3, Vector3> recolor) => this.recolor = recolor;

    /// <summary>Drains the colour as "_EffectAmount" goes from 0 to 1.</summary>
    public static Shader Gray { get; } = new((material, color) =>
        Vector3.Lerp(color, new Vector3(Vector3.Dot(color, Luminance)), material.GetFloat("_EffectAmount")));

    /// <summary>
    /// Turns the hue by "_albedo_hue" degrees, and changes the brightness by the share "_albedo_val".
    /// </summary>
    public static Shader HueValue { get; } = new((material, color) =>
    {
        var angle = float.DegreesToRadians(material.GetFloat("_albedo_hue"));
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.One), angle);
        return Vector3.Transform(color, turn) * (1 + material.GetFloat("_albedo_val"));
    });

    /// <summary>
    /// Both shaders are linear, so what they do to red, green and blue tells what they do to any colour.
    /// </summary>
    internal float[] ColorMatrix(Material material)
    {
        var r = recolor(material, Vector3.UnitX);
        var g = recolor(material, Vector3.UnitY);
        var b = recolor(material, Vector3.UnitZ);
        return [r.X, g.X, b.X, 0, 0, r.Y, g.Y, b.Y, 0, 0, r.Z, g.Z, b.Z, 0, 0, 0, 0, 0, 1, 0];
    }
}
