namespace Quarn.Services.Firebase;

/// <summary>The Firebase services in use: the local stand-ins, unless others are set before start-up.</summary>
public static class FirebaseSdk
{
    public static IFirebaseCore Core { get; set; } = new LocalFirebaseCore();
    public static IFirebaseAnalytics Analytics { get; set; } = new LocalFirebaseAnalytics();
    public static IFirebaseRemoteConfig RemoteConfig { get; set; } = new LocalFirebaseRemoteConfig();
}
