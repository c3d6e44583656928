/*
 * Links objects into a tree and turns their local placement into world placement. Position,
 * rotation and scale are stored locally; the world matrix is cached and rebuilt on the first read
 * after a move. A transform without a parent is listed in Scenes.Roots instead of a child list.
 * Re-parenting runs Detach, Link and Announce in that order, so that activation hooks run only
 * once the new place is settled.
 */
namespace Quarn.Engine;

/// <summary>An object's place in the tree and in space: x to the right, y up, angles anticlockwise.</summary>
public class Transform : Component
{
    private readonly List<Transform> children = [];
    /// <summary>
    /// The attribute makes cloning take this private field; the cached matrix has none, so a clone
    /// works out its own.
    /// </summary>
    [SceneData] private Vector3 localPosition;
    private Matrix4x4 localToWorld;
    private bool isMatrixStale = true;

    internal Transform() { }

    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set => Place(value);
    }

    public Quaternion LocalRotation { get; set { field = value; MarkMoved(); } } = Quaternion.Identity;
    public Vector3 LocalScale { get; set { field = value; MarkMoved(); } } = Vector3.One;

    /// <summary>The local rotation about z, in degrees.</summary>
    public float LocalAngle
    {
        // A turn about z stores the sine and cosine of half the angle: at 90 degrees Z and W are
        // both about 0.707, Atan2 gives 45 degrees, and doubling restores 90.
        get => float.RadiansToDegrees(2 * MathF.Atan2(LocalRotation.Z, LocalRotation.W));
        set => LocalRotation = Maths.RotationZ(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        // The right-hand quaternion applies first, the reverse of the matrix order in
        // LocalToWorld. The setter undoes the parent's turn: a world angle of 120 under a parent
        // at 90 is stored as 30.
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales down to here, which is exact unless a stretched parent is rotated.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        set => Rotation = Maths.RotationBetween(Vector3.UnitX, value);
    }

    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set => Rotation = Maths.RotationBetween(Vector3.UnitY, value);
    }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null) return;
            Parent.children.Remove(this);
            // The count is read after the removal, so with three children an index of 5 is clamped
            // to 2, which is the end of the list.
            Parent.children.Insert(Math.Clamp(value, 0, Parent.ChildCount), this);
            Parent.SceneObject.Notify(Hook.ChildrenChanged);
        }
    }

    internal ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (!isMatrixStale) return ref localToWorld;
            localToWorld = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
            localToWorld.Translation = localPosition;
            // Row vectors put the local matrix first and the parent's second. Reading the parent's
            // matrix refreshes stale ancestors, which keeps a fresh child from sitting under a
            // stale parent.
            if (Parent is not null) localToWorld *= Parent.LocalToWorld;
            isMatrixStale = false;
            return ref localToWorld;
        }
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>The descendant at a path of names such as "UI/Safe Area".</summary>
    public Transform? Find(string path) => path.Split('/').Aggregate(
        (Transform?)this, (parent, name) => parent?.children.Find(child => child.Name == name));

    public bool IsAtOrBelow(Transform ancestor) => this == ancestor || Parent?.IsAtOrBelow(ancestor) == true;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>A world point in local space; the origin when this transform is scaled to nothing.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;

    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent) return;
        // The test includes this transform itself; a cycle would make the recursive walks up and
        // down the tree endless.
        if (parent?.IsAtOrBelow(this) == true) throw new ArgumentException($"'{Name}' cannot be its own ancestor");

        // Read before detaching, because without a parent these would give local values.
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Detach();
        Link(parent);
        if (keepWorldPlacement)
        {
            var parentScale = parent?.WorldScale ?? Vector3.One;
            // A world scale of 2 under a parent scaled by 4 becomes 0.5. If the parent is flat on
            // any axis the division has no answer, so the local scale stays.
            if (parentScale.X * parentScale.Y * parentScale.Z != 0) LocalScale = scale / parentScale;
            (Position, Rotation) = (position, rotation);
        }

        Announce();
    }

    internal void Attach(Transform? parent)
    {
        Link(parent);
        Announce();
    }

    /// <summary>
    /// Leaves the transform in neither a child list nor the roots. SetParent links it again;
    /// DestroyImmediate does not.
    /// </summary>
    internal void Detach()
    {
        var parent = Parent;
        Parent = null;
        if (parent is null) Scenes.Roots.Remove(SceneObject);
        else parent.children.Remove(this);
        parent?.SceneObject.Notify(Hook.ChildrenChanged);
    }

    /// <summary>Brings what follows from the parent up to date, after re-parenting or cloning.</summary>
    internal virtual void FitToParent() => MarkMoved();

    private protected void Place(Vector3 position)
    {
        localPosition = position;
        MarkMoved();
    }

    private void Link(Transform? parent)
    {
        Parent = parent;
        if (parent is null) Scenes.Roots.Add(SceneObject);
        else parent.children.Add(this);
        FitToParent();
    }

    private void Announce()
    {
        SceneObject.RefreshActivation();
        // The parent is read afresh, since an activation hook may have moved this object again.
        Parent?.SceneObject.Notify(Hook.ChildrenChanged);
    }

    private void MarkMoved()
    {
        // A child's matrix is never fresher than its parent's, so a stale one has nothing left to mark.
        if (isMatrixStale) return;
        isMatrixStale = true;
        // The walk stops at branches that are already stale, so repeated moves with no read
        // between them cost little.
        foreach (var child in children) child.MarkMoved();
    }
}
