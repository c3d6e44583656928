namespace Quarn.RxSystem;

/// <summary>Lets a subscription be made and filed in one expression.</summary>
public static class DisposableExtension
{
    public static T AddTo<T>(this T disposable, Disposables disposables) where T : Disposable?
    {
        disposables.Add(disposable);
        return disposable;
    }
}
