namespace Quarn.Engine;

/// <summary>An upright, flat view of the world, centred on its object.</summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> active = [];

    /// <summary>The first active camera that draws on the screen.</summary>
    public static Camera? Main => active.Find(static camera => camera.Target is null);

    /// <summary>Half the view's height, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>False only changes what code measures with <see cref="FieldOfView"/>; drawing is always flat.</summary>
    public bool Orthographic { get; set; } = true;

    /// <summary>In degrees, from bottom to top.</summary>
    public float FieldOfView { get; set; } = 60;

    public int LayerMask { get; set; } = Layers.Everything;

    /// <summary>Laid over what earlier cameras drew.</summary>
    public Color Background { get; set; } = Color.Clear;

    /// <summary>Where the camera draws, when that is not the screen.</summary>
    public RenderTexture? Target { get; set; }

    public float Aspect => ViewSize.X / ViewSize.Y;

    /// <summary>In the order in which they were enabled, which is the order in which they draw.</summary>
    internal static List<Camera> Active => active;

    internal Rect WorldRect =>
        Rect.Around(Transform.Position.AsVector2(), new Vector2(Aspect, 1) * 2 * OrthographicSize);

    private Vector2 ViewSize => Target?.Size ?? Screen.Size;

    /// <summary>The point on the plane z = 0 that is seen at a share of the view, (0, 0) being bottom left.</summary>
    public Vector3 ViewportToWorld(Vector2 share) => new(WorldRect.Min + WorldRect.Size * share, 0);

    public Vector3 ScreenToWorld(Vector2 point) => ViewportToWorld(point / ViewSize);

    public Vector2 WorldToScreen(Vector3 point) => (point.AsVector2() - WorldRect.Min) / WorldRect.Size * ViewSize;

    internal bool Sees(SceneObject sceneObject) => Layers.Contains(LayerMask, sceneObject.Layer);

    protected override void OnEnable() => active.Add(this);

    protected override void OnDisable() => active.Remove(this);
}
