namespace Quarn.UI;

/// <summary>Draws the line renderer of its object as a UI graphic, with the points in the rectangle's space.</summary>
public sealed class LineRendererUI : MeshGraphic
{
    /// <summary>Shows <see cref="sprite"/>, or plain white, in place of the material's picture.</summary>
    public bool overrideMaterialTexture = true;

    public Sprite? sprite;

    public override Material? Material => Line?.SharedMaterial ?? base.Material;
    public override Sprite MainTexture => (overrideMaterialTexture ? sprite : Material?.MainTexture) ?? Sprite.White;

    public int positionCount
    {
        get => Line!.PositionCount;
        set
        {
            Line!.PositionCount = value;
            MarkDirty();
        }
    }

    private LineRenderer? Line => field ??= GetComponent<LineRenderer>();

    public Vector3 GetPosition(int index) => Line!.GetPosition(index);

    public int GetPositions(Span<Vector3> into) => Line!.GetPositions(into);

    /// <summary>The change shows after <see cref="UpdateConfigChanges"/>.</summary>
    public void SetPosition(int index, Vector3 position) => Line!.SetPosition(index, position);

    /// <inheritdoc cref="SetPosition"/>
    public void SetPositions(ReadOnlySpan<Vector3> points) => Line!.SetPositions(points);

    public void UpdateConfigChanges() => MarkDirty();

    // Left enabled, the renderer would show the line a second time, to the cameras.
    protected override void OnEnable() => Line?.Enabled = false;

    protected override void PopulateMesh(Mesh mesh) => Line?.BakeMesh(mesh);
}
