namespace Quarn.RxSystem;

/// <summary>Both sides of a stream without a payload.</summary>
public interface ISubject : Observer, Observable, Disposable;

/// <summary>Both sides of a stream with a payload.</summary>
public interface ISubject<T> : Observer<T>, Observable<T>, Disposable;
