/// <summary>Measures a camera's view in world units.</summary>
public static class CameraExtension
{
    private const float SmallestOrthographicSize = 0.001f;

    /// <summary>The distance matters only to a perspective camera.</summary>
    public static Vector2 GetScreenSizeInWorldCoords(this Camera gameCamera, float distance = 10)
    {
        if (gameCamera is { Orthographic: true, OrthographicSize: <= SmallestOrthographicSize }) return Vector2.Zero;
        var halfHeight = gameCamera.Orthographic
            ? gameCamera.OrthographicSize
            : Math.Abs(distance) * MathF.Tan(float.DegreesToRadians(gameCamera.FieldOfView / 2));
        return new Vector2(gameCamera.Aspect, 1) * 2 * halfHeight;
    }

    public static float GetWidthCameraInWorldCoords(this Camera camera, float height) => camera.Aspect * height;

    public static float GetHeightCameraInWorldCoords(this Camera camera, float width) => width / camera.Aspect;

    /// <summary>The middle of the left edge of a view that is this high.</summary>
    public static Vector2 GetLeftLimitPoint(this Camera camera, float height) => camera.GetRightLimitPoint(-height);

    /// <summary>The middle of the right edge of a view that is this high.</summary>
    public static Vector2 GetRightLimitPoint(this Camera camera, float height) =>
        camera.Transform.Position.AsVector2() + new Vector2(camera.GetWidthCameraInWorldCoords(height) / 2, 0);
}
