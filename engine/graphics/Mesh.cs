namespace Quarn.Engine;

/// <summary>A corner of a mesh. Its texture coordinate runs from (0, 0) at the bottom left to (1, 1).</summary>
public readonly record struct Vertex(Vector3 Position, Color Color, Vector2 Uv);

/// <summary>Coloured, textured triangles.</summary>
public sealed class Mesh
{
    public List<Vertex> Vertices { get; } = [];

    /// <summary>Three indices into <see cref="Vertices"/> for each triangle.</summary>
    public List<int> Triangles { get; } = [];

    public void AddTriangle(int a, int b, int c) => Triangles.AddRange(a, b, c);

    public void Clear()
    {
        Vertices.Clear();
        Triangles.Clear();
    }
}
