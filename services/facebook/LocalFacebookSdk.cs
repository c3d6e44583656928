namespace Quarn.Services.Facebook;

/// <summary>Starts at once and takes its switches. There are no accounts, so every login fails.</summary>
internal sealed class LocalFacebookSdk : IFacebookSdk
{
    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn => false;
    public AccessToken? CurrentAccessToken => null;
    public bool AdvertiserIdCollectionEnabled { get; set; }
    public bool AdvertiserTrackingEnabled { get; set; }

    public void Initialize(Action onInitComplete, Action<bool> onHideGame)
    {
        IsInitialized = true;
        onInitComplete();
    }

    public void ActivateApp()
    {
        // There is nobody to tell.
    }

    public void LogInWithReadPermissions(IReadOnlyList<string>? permissions, Action<LoginResult> onAnswer) =>
        onAnswer(new LoginResult("There is no account service"));
}
