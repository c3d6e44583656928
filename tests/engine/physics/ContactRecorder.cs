namespace Tests.Swinging;

/// <summary>Counts the contact reports that its object gets.</summary>
public sealed class ContactRecorder : NodalBehaviour
{
    public event Action? Touched;

    public int Count { get; private set; }
    public Collision2D Last { get; private set; }

    protected override void OnCollisionEnter(Collision2D collision)
    {
        Count++;
        Last = collision;
        Touched?.Invoke();
    }
}
