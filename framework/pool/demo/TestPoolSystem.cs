namespace Quarn.PoolSystem.Demo;

/// <summary>A blank component in which to try pools out.</summary>
public sealed class TestPoolSystem : NodalBehaviour
{
    protected override void OnFirstFrame() { }
}
