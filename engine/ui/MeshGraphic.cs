using SkiaSharp;

namespace Quarn.Engine;

/// <summary>
/// A graphic that fills its own mesh, anew only when it was marked dirty or its rectangle or colour changed.
/// </summary>
public abstract class MeshGraphic : Graphic
{
    private readonly Mesh mesh = new();
    private (Rect, Color)? builtFor;
    private SKVertices? vertices;
    private SKImage? shaderImage;
    private SKShader? shader;

    /// <summary>The picture on the mesh, multiplied by the vertices' colours.</summary>
    public virtual Sprite MainTexture => Sprite.White;

    public void MarkDirty() => builtFor = null;

    internal override void Draw(Painter painter)
    {
        if (builtFor != (RectTransform.Rect, Color)) Rebuild();
        if (vertices is null) return;

        var paint = painter.Fill(Color.White, Material);
        paint.Shader = ShaderOf(painter.ImageOf(MainTexture, MainTexture.Size));
        painter.Canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
        paint.Shader = null;
    }

    /// <summary>
    /// Fills the empty mesh, in the rectangle's local space. Applying the graphic's colour is up to it.
    /// </summary>
    protected abstract void PopulateMesh(Mesh mesh);

    private void Rebuild()
    {
        builtFor = (RectTransform.Rect, Color);
        vertices?.Dispose();
        vertices = null;
        mesh.Clear();
        PopulateMesh(mesh);
        if (mesh.Triangles.Count == 0) return;

        var corners = mesh.Triangles.ConvertAll(index => mesh.Vertices[index]);
        vertices = SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            [.. corners.Select(corner => new SKPoint(corner.Position.X, -corner.Position.Y))],
            [.. corners.Select(corner => new SKPoint(corner.Uv.X, 1 - corner.Uv.Y))],
            [.. corners.Select(corner => Painter.ToSkia(corner.Color))]);
    }

    private SKShader? ShaderOf(SKImage image)
    {
        if (image == shaderImage) return shader;
        shader?.Dispose();
        shaderImage = image;
        var toUnitSquare = SKMatrix.CreateScale(1f / image.Width, 1f / image.Height);
        return shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Smooth, toUnitSquare);
    }
}
