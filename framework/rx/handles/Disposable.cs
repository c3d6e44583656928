namespace Quarn.RxSystem;

/// <summary>A handle that ends something, usually a subscription. Disposing it again does nothing.</summary>
public interface Disposable
{
    void Dispose();
}
