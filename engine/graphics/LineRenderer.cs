namespace Quarn.Engine;

/// <summary>Draws a line of even width through its points, with round ends and corners.</summary>
public sealed class LineRenderer : Renderer
{
    private const int CapSegments = 8;

    [SceneData] private Vector3[] positions = [];

    public float Width { get; set; } = 0.1f;
    public Color Color { get; set; } = Color.White;

    /// <summary>A rim along both sides. It is drawn, but not baked into a mesh.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>When false, the points and the width are in the object's local space.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Added points lie at the origin.</summary>
    public int PositionCount
    {
        get => positions.Length;
        set => Array.Resize(ref positions, value);
    }

    public Vector3 GetPosition(int index) => positions[index];

    public void SetPosition(int index, Vector3 position) => positions[index] = position;

    /// <summary>Copies as many points as there is room for, and returns their number.</summary>
    public int GetPositions(Span<Vector3> into) => Copy(positions, into);

    /// <summary>Sets as many points as the line has; it does not change their number.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points) => Copy(points, positions);

    /// <summary>
    /// Replaces the mesh's content with the line, in the points' own space. A texture runs once along it.
    /// </summary>
    public void BakeMesh(Mesh mesh)
    {
        mesh.Clear();
        for (var i = 1; i < positions.Length; i++)
        {
            var along = (positions[i] - positions[i - 1]).AsVector2();
            var heading = MathF.Atan2(along.Y, along.X);
            var first = mesh.Vertices.Count;
            AddCap(mesh, i - 1, heading + MathF.PI / 2, side: 1);
            AddCap(mesh, i, heading - MathF.PI / 2, side: -1);

            // Two half circles make a convex outline, which a fan fills.
            for (var next = first + 2; next < mesh.Vertices.Count; next++) mesh.AddTriangle(first, next - 1, next);
        }
    }

    internal override void Draw(Painter painter)
    {
        if (Width <= 0) return;
        painter.Enter(UseWorldSpace ? null : Transform);
        if (OutlineWidth > 0) DrawSegments(painter, OutlineColor, Width + 2 * OutlineWidth);
        DrawSegments(painter, Color, Width);
    }

    private void DrawSegments(Painter painter, Color color, float width)
    {
        var paint = painter.Stroke(color, width, SharedMaterial);
        for (var i = 1; i < positions.Length; i++)
        {
            painter.Canvas.DrawLine(positions[i - 1].X, -positions[i - 1].Y, positions[i].X, -positions[i].Y, paint);
        }
    }

    private static int Copy(ReadOnlySpan<Vector3> from, Span<Vector3> to)
    {
        var count = Math.Min(from.Length, to.Length);
        from[..count].CopyTo(to);
        return count;
    }

    private void AddCap(Mesh mesh, int point, float startAngle, int side)
    {
        for (var i = 0; i <= CapSegments; i++)
        {
            var turn = MathF.PI * i / CapSegments;
            var (sin, cos) = MathF.SinCos(startAngle + turn);
            var uv = new Vector2(point / (positions.Length - 1f), (1 + side * MathF.Cos(turn)) / 2);
            mesh.Vertices.Add(new Vertex(positions[point] + new Vector3(cos, sin, 0) * Width / 2, Color, uv));
        }
    }
}
