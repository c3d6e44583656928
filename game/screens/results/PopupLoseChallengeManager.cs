/*
 * Adds a try-again button to the shared result popup, which plays loseSfx on opening; the tap only
 * invokes tryAgain, so whoever sets that delegate decides what follows.
 */
using Quarn.AudioSystem;

namespace UI;

/// <summary>Offers another try at a lost level.</summary>
public sealed class PopupLoseChallengeManager : ResultPopup<PopupLoseChallengeManager>, IHasWindowId
{
    public Button buttonTryAgain = null!;
    public AudioAsset? loseSfx;
    public Action? tryAgain;

    public static string WindowId => "popup lose challenge";

    protected override AudioAsset? OpeningSound => loseSfx;

    protected override void OnCreate()
    {
        base.OnCreate();
        buttonTryAgain.OnClick.AddListener(() => tryAgain?.Invoke());
    }
}
