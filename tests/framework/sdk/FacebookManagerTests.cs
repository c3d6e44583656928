/*
 * Checks how FacebookManager drives its SDK through start-up, login, hiding the game and fetching
 * the avatar. ScriptedFacebook stores the callbacks that the manager passes in, so a test
 * completes the start-up, hides the game or answers a login at a moment of its choosing. The
 * constructor leaves the manager in the middle of its start-up, and tests that need it finished
 * call CompleteInit. Avatar tests run against the platform's scripted web answers.
 */
using System.Net;
using Quarn.FacebookSystem;
using Quarn.Services.Facebook;
using SkiaSharp;

namespace Tests.Services;

public sealed class FacebookManagerTests : EngineTest
{
    private readonly ScriptedFacebook sdk = new();
    private readonly FacebookManager manager;

    public FacebookManagerTests()
    {
        // The fake has to be in place before the component starts. After the step the manager has
        // called Initialize, so the fake holds its callbacks and the status is Initializing.
        FacebookSdk.Current = sdk;
        manager = new SceneObject("Facebook").AddComponent<FacebookManager>();
        Step();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_last_tracking_request_before_start_up_is_applied_after_it(bool last)
    {
        FacebookManager.SetNecessariesForAdsTracking(!last);
        FacebookManager.SetNecessariesForAdsTracking(last);
        // Both flags are set to the opposite of the last request, so they can only end up right if
        // the manager applies that request after start-up.
        sdk.AdvertiserIdCollectionEnabled = sdk.AdvertiserTrackingEnabled = !last;
        // A second call during start-up must be turned away with a message; the single activation
        // below confirms that start-up ran once.
        manager.Initialize();
        Assert.Contains("Cannot init because current is not waitInit: Initializing", Messages);

        sdk.CompleteInit();

        Assert.Equal((last, last), (sdk.AdvertiserIdCollectionEnabled, sdk.AdvertiserTrackingEnabled));
        Assert.Equal((InitStatus.InitSuccess, 1), (manager.InitStatus, sdk.Activations));
    }

    [Fact]
    public void Hiding_the_game_twice_still_restores_its_speed()
    {
        Time.Scale = 0.5f;
        sdk.ShowGame(false);
        // The scale is already 0 at the second hide. Remembering it then would bring back 0
        // instead of 0.5.
        sdk.ShowGame(false);
        Assert.Equal(0, Time.Scale);
        sdk.ShowGame(true);
        Assert.Equal(0.5f, Time.Scale);

        Time.Scale = 2;
        // Showing a game that is not hidden must keep the current 2 and not bring back the old
        // 0.5.
        sdk.ShowGame(true);
        Assert.Equal(2, Time.Scale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Start_up_leaves_one_event_system_which_ends_with_the_scene(bool sceneHasOne)
    {
        var own = EventSystem.Current!;
        if (!sceneHasOne) own.SceneObject.DestroyImmediate();
        var kept = new SceneObject("SDK");
        // These event systems would outlive a scene change, so the last assertion holds only if
        // start-up ties First to the scene.
        kept.KeepAcrossScenes();
        var first = new SceneObject("First", kept.Transform).AddComponent<EventSystem>();
        new SceneObject("Second", kept.Transform).AddComponent<EventSystem>();

        sdk.CompleteInit();
        Step();

        // The scene's own event system wins if there is one; otherwise First is kept and Second
        // goes.
        Assert.Same(sceneHasOne ? own : first, Assert.Single(EventSystem.Active));
        LoadEmptyScene();
        Assert.True(first.IsDestroyed);
    }

    [Fact]
    public void A_login_is_refused_early_asked_for_once_and_then_taken_as_done()
    {
        Assert.Equal((false, "Not Initialize"), (manager.Login().Result.Success, manager.Login().Result.Error));
        ExpectError("Can't login because it hasn't been initialized successfully: Initializing");
        Assert.Null(manager.UserID);
        ExpectError("Fb not logged in");

        sdk.CompleteInit();
        var login = manager.Login([]);
        Assert.False(login.IsFinished);
        // The token must be set before the answer, because IsLoggedIn is derived from it.
        sdk.CurrentAccessToken = new AccessToken("42", "secret");
        sdk.AnswerLogin(new LoginResult());

        // An empty permission list reaches the SDK as null.
        Assert.Null(sdk.Permissions);
        Assert.Equal((true, "42", "secret"), (login.Result.Success, manager.UserID, manager.AccessTokenString));
        // Already logged in, the manager finishes this request without a further answer from the
        // SDK.
        Assert.Equal(new LoginResultData(Success: true), manager.Login().Result);
    }

    [Fact]
    public void The_stand_in_starts_and_fails_every_login()
    {
        FacebookSdk.Current = new LocalFacebookSdk();
        manager.SceneObject.DestroyImmediate();
        var local = new SceneObject("Facebook").AddComponent<FacebookManager>();
        Step();

        var outcome = local.Login(["email"]).Result;
        Assert.Equal((false, "There is no account service"), (outcome.Success, outcome.Error));
        Assert.Equal("Fb not logged in", local.GetAvatarSprite().ErrorMessage);
    }

    [Fact]
    public void The_avatar_is_downloaded_or_its_token_faults()
    {
        // The slash in the id checks the escaping: it must appear as %2F in the address.
        sdk.CurrentAccessToken = new AccessToken("4/2", "secret");
        var offline = manager.GetAvatarSprite();
        AwaitThreads(() => offline.IsFinished);
        Assert.Equal("No connection", offline.ErrorMessage);
        ExpectError("/4%2F2/picture?type=square&width=100&height=100\nError: No connection");

        using var picture = new SKBitmap(100, 100);
        var file = picture.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        Platform.Web.Answer = _ => new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(file) };
        var avatar = manager.GetAvatarSprite();
        AwaitThreads(() => avatar.IsFinished);

        Assert.Equal(new Vector2(100), avatar.Result.Size);
        Assert.Equal("https", Platform.Web.Requests.Last().Scheme);
    }

    private sealed class ScriptedFacebook : IFacebookSdk
    {
        private Action onInitComplete = null!;

        public bool IsInitialized { get; private set; }
        public bool IsLoggedIn => CurrentAccessToken is not null;
        public AccessToken? CurrentAccessToken { get; set; }
        public bool AdvertiserIdCollectionEnabled { get; set; }
        public bool AdvertiserTrackingEnabled { get; set; }
        public int Activations { get; private set; }
        public IReadOnlyList<string>? Permissions { get; private set; }
        public Action<bool> ShowGame { get; private set; } = null!;
        public Action<LoginResult> AnswerLogin { get; private set; } = null!;

        public void Initialize(Action onInitComplete, Action<bool> onHideGame) =>
            (this.onInitComplete, ShowGame) = (onInitComplete, onHideGame);

        public void CompleteInit()
        {
            // The flag is raised before the callback, so the manager finds the SDK initialized
            // when it is called.
            IsInitialized = true;
            onInitComplete();
        }

        public void ActivateApp() => Activations++;

        public void LogInWithReadPermissions(IReadOnlyList<string>? permissions, Action<LoginResult> onAnswer) =>
            (Permissions, AnswerLogin) = (permissions, onAnswer);
    }
}
