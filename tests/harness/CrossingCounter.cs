using KlakkaSystem;

namespace Tests;

/// <summary>Counts how often the toy's balls change sides from one step to the next, which they never should.</summary>
public sealed class CrossingCounter(Klakka toy) : NodalBehaviour
{
    private Vector2 lastApart;

    public int Count { get; private set; }

    protected override void OnPhysicsStep()
    {
        var apart = toy.ListBall[1].RigidbodyPosition - toy.ListBall[0].RigidbodyPosition;
        if (Vector2.Dot(apart, lastApart) < 0) Count++;
        lastApart = apart;
    }
}
