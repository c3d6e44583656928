using Quarn.LocalizationSystem;
using Quarn.RxSystem;
using Quarn.WindowSystem;

namespace GdprSystem;

/// <summary>Asks for the player's consent, once. Accepting is the only way to leave it.</summary>
public sealed class PopupGDPRManager : Component
{
    internal const string WindowId = "popup gdpr";

    public Window window = null!;
    public Button buttonTermOfService = null!;
    public Button buttonPrivacyPolicy = null!;
    public Button buttonAccept = null!;
    public string termOfServiceUrl = "";
    public string privacyPolicyUrl = "";

    private WaitToken<bool>? wtWaitAccept;

    public static WaitToken<bool> OpenStatic()
    {
        // The question comes before the start-up has applied a language.
        LoadLanguageSelectedUtility.LoadIfUnset();
        return WindowManager.GetWindow(WindowId)!.GetComponent<PopupGDPRManager>()!.Open();
    }

    /// <summary>Ends with true when the player accepts.</summary>
    public WaitToken<bool> Open()
    {
        if (wtWaitAccept is not null)
        {
            Log.Error("Popup GDPR đang show rồi");
            return wtWaitAccept;
        }

        wtWaitAccept = new WaitToken<bool>();
        window.Open();
        return wtWaitAccept;
    }

    protected override void OnCreate()
    {
        Link(buttonTermOfService, termOfServiceUrl);
        Link(buttonPrivacyPolicy, privacyPolicyUrl);
        buttonAccept.OnClick.AddListener(Accept);
    }

    private static void Link(Button button, string address)
    {
        button.SceneObject.SetActive(!string.IsNullOrWhiteSpace(address));
        button.OnClick.AddListener(() => Application.OpenUrl(address));
    }

    private void Accept()
    {
        // The button can be pressed again while the window closes.
        if (wtWaitAccept is { IsFinished: true }) return;
        wtWaitAccept?.SetResult(true);
        window.Close();
    }
}
