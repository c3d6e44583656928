using System.Diagnostics.CodeAnalysis;

namespace Quarn.Engine;

/// <summary>Anything whose life the engine tracks: a scene object, a component or an asset.</summary>
public abstract class Entity
{
    /// <summary>True once destruction has been carried out, not while it is merely requested.</summary>
    public bool IsDestroyed { get; internal set; }
}

/// <summary>The one test for "missing or destroyed".</summary>
public static class EntityExtension
{
    public static bool IsAlive([NotNullWhen(true)] this Entity? entity) => entity is { IsDestroyed: false };
}
