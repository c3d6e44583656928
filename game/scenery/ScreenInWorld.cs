using Quarn.Utilities;

namespace Game.Scenery;

/// <summary>The camera's view as a box in the world, around this object. It widens a view that is too narrow.</summary>
public sealed class ScreenInWorld : Component
{
    private static ScreenInWorld? instance;

    public Camera camera = null!;

    /// <summary>The least half-width of the view.</summary>
    public float minHorizontalCamSize = 3.6f;

    /// <summary>Taken off the box's half-height.</summary>
    public float padding;

    /// <summary>The view's size, whose shape the box takes.</summary>
    public float screenWidth = Screen.Width;

    public float screenHeight = Screen.Height;

    public static ScreenInWorld? Instance => instance;

    public float CameraSizeY => camera.OrthographicSize - padding;
    public float CameraSizeX => CameraSizeY * screenWidth / screenHeight;
    public float Width => 2 * CameraSizeX;
    public float Height => 2 * CameraSizeY;
    public Vector2 BoxSizeInWorld => new(Width, Height);
    public Vector2 Center => Transform.Position.AsVector2();
    public Rect ScreenRect => Rect.Around(Center, BoxSizeInWorld);

    public float minPosX => Center.X - CameraSizeX;
    public float maxPosX => Center.X + CameraSizeX;
    public float minPosY => Center.Y - CameraSizeY;
    public float maxPosY => Center.Y + CameraSizeY;

    public Vector2 TopLeft => new(minPosX, maxPosY);
    public Vector2 TopMiddle => new(Center.X, maxPosY);
    public Vector2 TopRight => new(maxPosX, maxPosY);
    public Vector2 MiddleLeft => new(minPosX, Center.Y);
    public Vector2 MiddleRight => new(maxPosX, Center.Y);
    public Vector2 BottomLeft => new(minPosX, minPosY);
    public Vector2 BottomMiddle => new(Center.X, minPosY);
    public Vector2 BottomRight => new(maxPosX, minPosY);

    public bool IsInScreen(Vector2 position) => ScreenRect.Contains(position);

    /// <summary>Whether all within <paramref name="size"/> of the position, to each side, is in view.</summary>
    public bool IsInScreen(Vector2 position, Vector2 size) =>
        IsInScreen(position - size) && IsInScreen(position + size);

    public bool IsInScreen(Vector2 position, float radius) => IsInScreen(position, new Vector2(radius));

    /// <summary>Keeps a box of this whole size in view.</summary>
    public Vector2 ClampPosInScreen(Vector2 position, Vector2 size = default) =>
        Vector2.Min(Vector2.Max(position, BottomLeft + size / 2), TopRight - size / 2);

    public Vector2 ClampPosInScreen(Vector2 position, float radius) =>
        ClampPosInScreen(position, new Vector2(2 * radius));

    /// <summary>Pushes each coordinate out to the nearer edge, unless it lies outside already.</summary>
    public Vector2 ClampPosOutScreen(Vector2 position) => new(
        position.X < Center.X ? Math.Min(position.X, minPosX) : Math.Max(position.X, maxPosX),
        position.Y < Center.Y ? Math.Min(position.Y, minPosY) : Math.Max(position.Y, maxPosY));

    public float GetMaxDistanceTo4Corner(Vector2 position) =>
        (Vector2.Abs(position - Center) + BoxSizeInWorld / 2).Length();

    public IReadOnlyList<Collider2D> OverlapInScreenAll(int layerMask) =>
        Physics2D.OverlapBoxAll(Center, BoxSizeInWorld, 0, layerMask);

    protected override void OnCreate()
    {
        if (!SingleInstance.Claim(this, ref instance, keepAcrossScenes: false)) return;
        (screenWidth, screenHeight) = (Screen.Width, Screen.Height);
        camera.OrthographicSize = Math.Max(camera.OrthographicSize, minHorizontalCamSize * screenHeight / screenWidth);
    }

    protected override void OnDestroy() => SingleInstance.Release(this, ref instance);
}
