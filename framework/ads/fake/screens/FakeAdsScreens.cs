/*
 * Turns button presses on the test screens into results. The opener sets a callback for each
 * button, and a press goes through Answer, which closes the screen and runs that button's
 * callback. OnCreate ties the buttons to fixed handlers that read the callback fields only when
 * pressed, so the callbacks can be replaced for each show. The banner has no buttons and is closed
 * from outside.
 */
namespace Quarn.AdsSystem.AdsServices.Fake;

/// <summary>A screen that the fake network shows in place of an ad.</summary>
public abstract class FakeAdsScreen : NodalBehaviour
{
    public void Open() => SceneObject.SetActive(true);

    public void Close() => SceneObject.SetActive(false);

    /// <summary>
    /// Closes the screen and empties the field before the call, so a callback that reopens the
    /// screen and sets new callbacks does not have them undone afterwards. A second press finds
    /// null and runs nothing.
    /// </summary>
    private protected void Answer(ref Action? callback)
    {
        Close();
        (var pressed, callback) = (callback, null);
        pressed?.Invoke();
    }
}

/// <summary>The fake banner.</summary>
public sealed class FakeAdsBannerUI : FakeAdsScreen;

/// <summary>The fake interstitial or rewarded ad, with a button for each result.</summary>
public sealed class FakeAdsFullScreenUI : FakeAdsScreen
{
    public Button buttonSkip = null!;
    public Button buttonFinish = null!;
    public Button buttonFail = null!;
    public Textel textTitleAds = null!;
    public Action? skip;
    public Action? finish;
    public Action? fail;

    public void Open(string title)
    {
        textTitleAds.Text = title;
        Open();
    }

    protected override void OnCreate()
    {
        buttonSkip.OnClick.AddListener(ButtonSkip_OnClick);
        buttonFinish.OnClick.AddListener(ButtonFinish_OnClick);
        buttonFail.OnClick.AddListener(ButtonFail_OnClick);
    }

    private void ButtonSkip_OnClick() => Answer(ref skip);

    private void ButtonFinish_OnClick() => Answer(ref finish);

    private void ButtonFail_OnClick() => Answer(ref fail);
}

/// <summary>The fake app-open ad, with a button for each result.</summary>
public sealed class FakeAdsAppOpenUI : FakeAdsScreen
{
    public Textel textAppName = null!;
    public Button buttonSuccess = null!;
    public Button buttonFailed = null!;
    public Action? success;
    public Action? failed;

    protected override void OnCreate()
    {
        textAppName.Text = Application.ProductName;
        buttonSuccess.OnClick.AddListener(ButtonSuccess_OnClick);
        buttonFailed.OnClick.AddListener(ButtonFailed_OnClick);
    }

    private void ButtonSuccess_OnClick() => Answer(ref success);

    private void ButtonFailed_OnClick() => Answer(ref failed);
}
