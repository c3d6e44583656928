namespace Quarn.RxSystem;

/// <summary>A listener of a stream without a payload.</summary>
public interface Observer
{
    void Emit();
}

/// <summary>A listener of a stream with a payload.</summary>
public interface Observer<T>
{
    void Emit(T value);
}
