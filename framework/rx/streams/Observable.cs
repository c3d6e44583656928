namespace Quarn.RxSystem;

/// <summary>The listening side of a stream without a payload.</summary>
public interface Observable
{
    /// <summary>Returns the handle that ends the subscription, or null when it is refused.</summary>
    Disposable? Subscribe(Observer observer);
}

/// <summary>The listening side of a stream with a payload.</summary>
public interface Observable<T>
{
    /// <summary>Returns the handle that ends the subscription, or null when it is refused.</summary>
    Disposable? Subscribe(Observer<T> observer);
}
