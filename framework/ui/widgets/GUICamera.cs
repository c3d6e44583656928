using Quarn.Utilities;

namespace Quarn.UI;

/// <summary>Marks the one camera, kept across scenes, in front of which canvases are drawn.</summary>
public sealed class GUICamera : Component
{
    private static GUICamera? instance;

    public static GUICamera? Instance => instance;

    public Camera? Camera { get; private set; }

    protected override void OnCreate()
    {
        if (!SingleInstance.Claim(this, ref instance, "Chỉ có một GUICamera được tồn tại ---> Xóa")) return;
        Camera = GetComponent<Camera>();
    }

    protected override void OnDestroy() => SingleInstance.Release(this, ref instance);
}
