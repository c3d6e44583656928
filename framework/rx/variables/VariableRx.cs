namespace Quarn.RxSystem;

/// <summary>A value that announces every assignment, even of the value it already holds.</summary>
[Serializable]
public class VariableRx<T>(T value)
{
    private readonly Subject<T> subject = new();
    [SceneData] private T value = value;

    public VariableRx() : this(default!)
    {
    }

    public T Value
    {
        get => value;
        set
        {
            this.value = value;
            subject.Emit(value);
        }
    }

    public static implicit operator T(VariableRx<T> variable) => variable.Value;

    /// <summary>The first call comes with the next assignment, not with the present value.</summary>
    public Disposable? Subscribe(Action<T> callBack) => subject.Subscribe(callBack);

    public Disposable? SubscribeOnce(Action<T> callBack) => subject.SubscribeOnce(callBack);

    public Disposable? SubscribeUntilDestroy(Action<T> callBack, Entity? owner) =>
        subject.SubscribeUntilDestroy(callBack, owner);

    public Disposable? SubscribeOnceUntilDestroy(Action<T> callBack, Entity? owner) =>
        subject.SubscribeOnceUntilDestroy(callBack, owner);
}
