/*
 * Builds a layout whose slots write straight into this panel's labels and images, and asks the ads
 * manager to fill it. Enabling the object starts a routine that waits for the manager and then
 * calls Show, unless autoShowOnEnable is off. The canvas group hides the panel until the request
 * succeeds.
 */
namespace Quarn.AdsSystem;

/// <summary>Fills its own labels and images with a native ad, and is invisible until it has one.</summary>
public sealed class NativePanel : NodalBehaviour
{
    private const float CheckInterval = 0.5f;

    public bool autoShowOnEnable = true;
    public CanvasGroup? canvasGroup;
    public Image? imageMainIcon;
    public Textel? textHeadline;
    public Textel? textBody;
    public Textel? textCallToAction;
    public Textel? textStarRating;
    public Image? imageMainBg;
    public Image? imageChoicesIcon;
    public Textel? textAdvertiser;
    public Textel? textStore;
    public Textel? textPrice;
    public List<Image?> listImageOptional = [];

    private bool isShowing;
    private Routine? autoShow;

    public void Show()
    {
        if (isShowing) return;
        // Set before the request, so that a token that ends at once can still clear it.
        isShowing = true;
        canvasGroup?.Alpha = 0;
        AdsManager.Native.Show(BuildLayout()).OnFinish(token =>
        {
            isShowing = false;
            // After a failure the panel stays transparent until Show is called again.
            if (token is not { HasResulted: true, Result: ShowNativeResult.Success }) return;
            canvasGroup?.Alpha = 1;
            Log.Info("Show Native Ads Success");
        });
    }

    protected override void OnEnable()
    {
        if (!autoShowOnEnable) return;
        // Enabling again during the wait would otherwise leave two routines polling.
        StopRoutine(autoShow);
        autoShow = StartRoutine(AutoShowTimeline());
    }

    /// <summary>
    /// An image that is not assigned gives an empty slot, whose content is kept but drawn nowhere.
    /// </summary>
    private static NativeElement<Sprite> Slot(Image? image) =>
        image is null ? new() : new(image.SceneObject, picture => image.Sprite = picture);

    private static NativeElement<string> Slot(Textel? label) => Slot<string>(label, text => text ?? "");

    private static NativeElement<T> Slot<T>(Textel? label, Func<T?, string> format) =>
        label is null ? new() : new(label.SceneObject, content => label.Text = format(content));

    private IEnumerator AutoShowTimeline()
    {
        canvasGroup?.Alpha = 0;
        while (!AdsManager.IsInitialized) yield return new WaitForSecondsRealtime(CheckInterval);
        Show();
    }

    /// <summary>
    /// The main picture comes first in listImage even when it is null, while null optional images
    /// are dropped: [a, null, b] gives main, a, b. A rating of 4 reads "4.0", with a point in every
    /// culture.
    /// </summary>
    private NativeLayout BuildLayout() => new()
    {
        mainIcon = Slot(imageMainIcon),
        choicesIcon = Slot(imageChoicesIcon),
        textHeadline = Slot(textHeadline),
        textBody = Slot(textBody),
        textCallToAction = Slot(textCallToAction),
        textAdvertiser = Slot(textAdvertiser),
        textStore = Slot(textStore),
        textPrice = Slot(textPrice),
        starRating = Slot<float>(textStarRating, stars => FormattableString.Invariant($"{stars:0.0}")),
        listImage = [Slot(imageMainBg), .. listImageOptional.OfType<Image>().Select(Slot)],
    };
}
