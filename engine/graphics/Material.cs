using SkiaSharp;

namespace Quarn.Engine;

/// <summary>A shader with values for its named floats.</summary>
public sealed class Material(Shader shader) : Asset
{
    private Dictionary<string, float> floats = [];
    private SKColorFilter? filter;

    public Shader Shader => shader;

    /// <summary>The picture that a mesh drawn with this material shows.</summary>
    public Sprite? MainTexture { get; set; }

    internal SKColorFilter Filter => filter ??= SKColorFilter.CreateColorMatrix(shader.ColorMatrix(this));

    /// <summary>0 for a float that was never set.</summary>
    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public void SetFloat(string name, float value)
    {
        if (GetFloat(name) == value) return;
        floats[name] = value;
        filter = null;
    }

    internal Material Copy() => new(shader) { floats = new(floats), MainTexture = MainTexture };
}
