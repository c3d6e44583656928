namespace Quarn.Services.Facebook;

/// <summary>The social service. Its callbacks come on the main thread.</summary>
public interface IFacebookSdk
{
    bool IsInitialized { get; }
    bool IsLoggedIn { get; }
    AccessToken? CurrentAccessToken { get; }
    bool AdvertiserIdCollectionEnabled { get; set; }
    bool AdvertiserTrackingEnabled { get; set; }

    /// <summary>The second callback gets false when the SDK covers the game, and true when it shows it again.</summary>
    void Initialize(Action onInitComplete, Action<bool> onHideGame);

    void ActivateApp();

    void LogInWithReadPermissions(IReadOnlyList<string>? permissions, Action<LoginResult> onAnswer);
}

/// <summary>Who is logged in, and the secret that proves it.</summary>
public sealed record AccessToken(string? UserId, string TokenString)
{
    /// <summary>Leaves the secret out, so that it cannot slip into a log.</summary>
    public override string ToString() => $"Access token of {UserId}";
}

/// <summary>The SDK's answer to a login.</summary>
public sealed record LoginResult(string? Error = null);

/// <summary>The social service in use: the local stand-in, unless another is set before start-up.</summary>
public static class FacebookSdk
{
    public static IFacebookSdk Current { get; set; } = new LocalFacebookSdk();
}
