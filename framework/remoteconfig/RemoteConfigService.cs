using System.Diagnostics.CodeAnalysis;
using Quarn.RxSystem;

namespace Quarn.RemoteConfigSystem;

/// <summary>A source of remote values. Its tokens end with true for success; any other ending is a failure.</summary>
public abstract class RemoteConfigService : NodalBehaviour
{
    public abstract WaitToken<bool> Initialize();

    public abstract WaitToken<bool> FetchConfig();

    public abstract bool TryGetValue<T>(string configKey, [NotNullWhen(true)] out T? configValue);
}
