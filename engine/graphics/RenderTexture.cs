namespace Quarn.Engine;

/// <summary>
/// Carries a camera's picture to a <see cref="RawImage"/>. It holds no pixels: the camera draws straight into the
/// image's rectangle, and so is sharp at any size.
/// </summary>
public sealed class RenderTexture(float width, float height) : Asset
{
    public Vector2 Size => new(width, height);

    internal Camera? Camera
    {
        get
        {
            foreach (var camera in Camera.Active)
            {
                if (camera.Target == this) return camera;
            }

            return null;
        }
    }
}
