namespace Quarn.RxSystem;

/// <summary>A multicast event without a payload, delivered on the main thread unless told otherwise.</summary>
public sealed class Subject(bool onlyEmitOnMainThread) : SubjectBase<Observer>(onlyEmitOnMainThread), ISubject
{
    public Subject() : this(onlyEmitOnMainThread: true)
    {
    }

    public void Emit() => Publish(new Signal());

    private readonly struct Signal : IEmission
    {
        public void DeliverTo(Observer observer) => observer.Emit();
    }
}

/// <summary>A multicast event with a payload, delivered on the main thread unless told otherwise.</summary>
public sealed class Subject<T>(bool onlyEmitOnMainThread) : SubjectBase<Observer<T>>(onlyEmitOnMainThread), ISubject<T>
{
    public Subject() : this(onlyEmitOnMainThread: true)
    {
    }

    public void Emit(T value) => Publish(new Payload(value));

    private readonly struct Payload(T value) : IEmission
    {
        public void DeliverTo(Observer<T> observer) => observer.Emit(value);
    }
}
