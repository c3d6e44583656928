/*
 * Logs the player in to Facebook and fetches the profile picture, handing each outcome back
 * through a WaitToken. Login needs Initialize to have reached InitSuccess first, and the picture
 * needs a login. The login state is not stored here: each check asks the SDK anew.
 */
using Quarn.RxSystem;
using Quarn.Services.Facebook;

namespace Quarn.FacebookSystem;

public sealed partial class FacebookManager
{
    private const string AvatarQuery = "/picture?type=square&width=100&height=100";
    private const string NotLoggedIn = "Fb not logged in";

    /// <summary>
    /// A token without a user id counts as logged out, because the picture's address is built from
    /// that id.
    /// </summary>
    public bool IsLoggedIn => Sdk.IsLoggedIn && !string.IsNullOrEmpty(Sdk.CurrentAccessToken?.UserId);
    public string? UserID => AccessToken?.UserId;
    public string? AccessTokenString => AccessToken?.TokenString;

    /// <summary>Null, with an error logged, while nobody is logged in. So are its two parts.</summary>
    public AccessToken? AccessToken
    {
        get
        {
            if (IsLoggedIn) return Sdk.CurrentAccessToken;

            Log.Error(NotLoggedIn);
            return null;
        }
    }

    public WaitToken<LoginResultData> Login(List<string>? listPermission = null)
    {
        if (InitStatus != InitStatus.InitSuccess)
        {
            Log.Error($"Can't login because it hasn't been initialized successfully: {InitStatus}");
            return WaitToken<LoginResultData>.CreateHasResulted(new(Success: false, customError: "Not Initialize"));
        }

        if (IsLoggedIn)
        {
            Log.Info("You are already logged in");
            return WaitToken<LoginResultData>.CreateHasResulted(new(Success: true));
        }

        var token = new WaitToken<LoginResultData>();
        // An empty list is passed on as null, just like an omitted one.
        Sdk.LogInWithReadPermissions(listPermission is [] ? null : listPermission, result =>
        {
            // Success is read from the SDK's state once the callback runs, not from the result, so
            // a login that leaves no user id is a failure whatever the result says.
            var outcome = new LoginResultData(IsLoggedIn, result);
            token.SetResult(outcome);
            Log.Info($"Facebook Login: {outcome.Success}");
        });
        return token;
    }

    /// <summary>Downloads the player's profile picture. Every failure faults the token.</summary>
    public WaitToken<Sprite> GetAvatarTexture()
    {
        if (!IsLoggedIn) return WaitToken<Sprite>.CreateFaulted(NotLoggedIn);

        var token = new WaitToken<Sprite>();
        // The check above keeps UserID from being null here; an id of 42 gives a path that begins
        // with /42/picture.
        var address = $"{FacebookSetting.Instance?.graphAddress}/{Uri.EscapeDataString(UserID!)}{AvatarQuery}";
        StartRoutine(DownloadAvatarTimeline(address, token));
        return token;
    }

    /// <summary>The engine's pictures are sprites already, drawn whole about their centre.</summary>
    public WaitToken<Sprite> GetAvatarSprite() => GetAvatarTexture();

    private static IEnumerator DownloadAvatarTimeline(string address, WaitToken<Sprite> token)
    {
        var request = WebRequest.GetPicture(address);
        yield return new WaitForTaskEnd(request);

        // A faulted task wraps its failure in an AggregateException, so the message worth
        // reporting is the inner one's.
        if (request.Exception?.InnerException?.Message is { } error)
        {
            Log.Error($"Get Avatar error : {address}\nError: {error}");
            token.SetFault(error);
        }
        else
        {
            token.SetResult(request.Result);
        }
    }
}
