/*
 * Tries overlay canvases first, in screen units, then the active cameras that have no target, from
 * last to first, in world units. Within a view the canvases are tried from the last drawn back,
 * and HitInTree searches each depth first. The first hit ends the search, and a miss gives null
 * for both object and camera.
 */
namespace Quarn.Engine;

/// <summary>Finds the UI element at a screen point, by walking the drawing order backwards.</summary>
internal static class Raycaster
{
    public static (SceneObject? Hit, Camera? Camera) Cast(Vector2 screenPoint)
    {
        if (HitInView(null, screenPoint) is { } onOverlay) return (onOverlay, null);
        for (var i = Camera.Active.Count - 1; i >= 0; i--)
        {
            var camera = Camera.Active[i];
            if (camera.Target is not null) continue;
            if (HitInView(camera, camera.ScreenToWorld(screenPoint).AsVector2()) is { } hit) return (hit, camera);
        }

        return default;
    }

    private static SceneObject? HitInView(Camera? camera, Vector2 point)
    {
        var drawables = Drawable.InOrder();
        for (var i = drawables.Count - 1; i >= 0; i--)
        {
            if (drawables[i] is not Canvas canvas || !canvas.IsSeenBy(camera) || IsPassedThrough(canvas)) continue;
            if (HitInTree(canvas, canvas.SceneObject, point) is { } hit) return hit;
        }

        return null;
    }

    private static bool IsPassedThrough(Canvas canvas)
    {
        // HitInTree starts at the canvas and goes down, so a group further up that lets the
        // pointer through is found only here.
        for (var above = canvas.Transform.Parent; above is not null; above = above.Parent)
        {
            if (above.SceneObject.GetRunning<CanvasGroup>() is { BlocksRaycasts: false }) return true;
        }

        return false;
    }

    private static SceneObject? HitInTree(Canvas canvas, SceneObject node, Vector2 point)
    {
        if (!node.ActiveInHierarchy || !canvas.Includes(node)) return null;
        if (node.GetRunning<CanvasGroup>() is { BlocksRaycasts: false }) return null;
        if (node.GetRunning<Mask>() is not null && !Covers(node, point)) return null;

        for (var i = node.Transform.ChildCount - 1; i >= 0; i--)
        {
            if (HitInTree(canvas, node.Transform.GetChild(i).SceneObject, point) is { } hit) return hit;
        }

        // A control needs no picture of its own to be touched: a list can be dragged by its gaps.
        var stopsPointer = node.GetRunning<Graphic>()?.RaycastTarget ?? node.GetRunning<Control>() is not null;
        // A running graphic decides alone: with RaycastTarget off, a control on the same object is
        // not hit, though its children were tried.
        return stopsPointer && Covers(node, point) ? node : null;
    }

    private static bool Covers(SceneObject node, Vector2 point)
    {
        ref readonly var m = ref node.Transform.LocalToWorld;
        // Depth is dropped and the flat transform inverted: at scale 2 and position (100, 50), the
        // point (120, 60) becomes (10, 5). A scale of 0 has no inverse, so nothing is covered.
        return node.Transform is RectTransform rect
            && Matrix3x2.Invert(new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42), out var toLocal)
            && rect.Rect.Contains(Vector2.Transform(point, toLocal));
    }
}
