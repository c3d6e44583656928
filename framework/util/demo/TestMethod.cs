/// <summary>A blank component in which to try extension methods out.</summary>
public sealed class TestMethod : NodalBehaviour
{
    protected override void OnCreate() { }
}
