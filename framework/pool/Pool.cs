namespace Quarn.PoolSystem;

/// <summary>A pool of copies of a scene object.</summary>
public sealed class Pool : PoolBase<SceneObject>
{
    private Pool(object id, SceneObject model) : base(id, model) { }

    internal static Pool CreateInstance(object id, SceneObject model) => new(id, model);

    private protected override SceneObject ObjectOf(SceneObject member) => member;

    private protected override SceneObject CloneModel(Transform? parent) => Model.Clone(parent);
}

/// <summary>A pool of copies of a scene object, handled through one of its components.</summary>
public sealed class Pool<TComp> : PoolBase<TComp> where TComp : Component
{
    private Pool(object id, TComp model) : base(id, model) { }

    internal static Pool<TComp> CreateInstance(object id, TComp model) => new(id, model);

    private protected override SceneObject ObjectOf(TComp member) => member.SceneObject;

    private protected override TComp CloneModel(Transform? parent) => Model.Clone(parent);
}
