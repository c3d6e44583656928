/// <summary>Operations on a transform's direct children, and on the way that it faces.</summary>
public static class TransformExtension
{
    private static readonly Quaternion HalfTurnAboutX = new(1, 0, 0, 0);

    /// <summary>The children stay until the end of the frame.</summary>
    public static void DestroyAllChild(this Transform trans) =>
        trans.Foreach((_, child) => child.SceneObject.Destroy());

    public static void DestroyAllChildImmediate(this Transform trans)
    {
        foreach (var child in trans.Children.ToArray()) child.SceneObject.DestroyImmediate();
    }

    public static void SetActiveAllChild(this Transform trans, bool value) => trans.SetActiveChild(value, number: 0);

    /// <summary>Switches the first so many children; a number below 1 stands for all of them.</summary>
    public static void SetActiveChild(this Transform trans, bool value, int number)
    {
        for (var i = 0; i < trans.ChildCount && (number <= 0 || i < number); i++)
        {
            trans.GetChild(i).SceneObject.SetActive(value);
        }
    }

    public static void SetLocalScaleAllChild(this Transform trans, Vector3 value) =>
        trans.Foreach((_, child) => child.LocalScale = value);

    public static void RandomChildSiblingIndex(this Transform trans) =>
        trans.Foreach((_, child) => child.SiblingIndex = Rng.Range(0, trans.ChildCount));

    public static int CountChildActiveSelf(this Transform trans) =>
        trans.Children.Count(child => child.SceneObject.ActiveSelf);

    public static void FlipX(this Transform trans) => trans.Right *= new Vector3(-1, 1, 1);

    public static void FlipY(this Transform trans) => trans.Up *= new Vector3(1, -1, 1);

    /// <summary>Whether the right direction points to the target's side, or the two share their x.</summary>
    public static bool IsXLookAt(this Transform trans, Transform target) =>
        (target.Position.X - trans.Position.X) * trans.Right.X >= 0;

    public static bool IsXLookAt(this Transform trans, SceneObject target) => trans.IsXLookAt(target.Transform);

    public static void SetXLookAt(this Transform trans, Transform target) =>
        trans.Right = new Vector3(target.Position.X - trans.Position.X, trans.Right.Y, 0);

    public static void SetXLookAt(this Transform trans, SceneObject target) => trans.SetXLookAt(target.Transform);

    /// <summary>Aims the right direction. What faces left is turned over, so that it stays upright.</summary>
    public static void RightLookAt2D(this Transform transform, Vector2 direction)
    {
        var angle = float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));
        transform.LocalRotation =
            transform.Right.X < 0 ? HalfTurnAboutX * Maths.RotationZ(-angle) : Maths.RotationZ(angle);
    }

    public static void Foreach(this Transform transform, Action<int, Transform> action) =>
        transform.Children.Foreach(action);

    public static List<SceneObject> FindAllChild_StartWithName(
        this Transform parent, string childName, bool includeDeActive) =>
        [.. ChildObjects(parent, includeDeActive).Where(child => IsNamed(child, childName))];

    /// <summary>Appends the matches depth first. Leaving an inactive child out leaves out all below it.</summary>
    public static void FindAllChildRecursive_StartWithName(
        this Transform parent, string childName, bool includeDeActive, List<SceneObject> listResult)
    {
        foreach (var child in ChildObjects(parent, includeDeActive))
        {
            if (IsNamed(child, childName)) listResult.Add(child);
            child.Transform.FindAllChildRecursive_StartWithName(childName, includeDeActive, listResult);
        }
    }

    private static IEnumerable<SceneObject> ChildObjects(Transform parent, bool includeInactive) =>
        parent.Children.Select(child => child.SceneObject).Where(child => includeInactive || child.ActiveSelf);

    private static bool IsNamed(SceneObject child, string start) =>
        child.Name.StartsWith(start, StringComparison.Ordinal);
}
