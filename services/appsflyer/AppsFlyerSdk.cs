namespace Quarn.Services.AppsFlyer;

/// <summary>The attribution service, which learns what players do after an install.</summary>
public interface IAppsFlyerSdk
{
    void SetHost(string hostPrefix, string hostName);

    void SendEvent(string name, IReadOnlyDictionary<string, string?> values);
}

/// <summary>The attribution service in use: the local stand-in, unless another is set before start-up.</summary>
public static class AppsFlyerSdk
{
    public static IAppsFlyerSdk Current { get; set; } = new LocalAppsFlyerSdk();
}
