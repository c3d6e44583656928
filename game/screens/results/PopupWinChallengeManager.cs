/*
 * Adds the level number and a next button to the reward popup. It leaves ShowScores alone, so the
 * coins fly from emissionPointCoinReward as soon as the window has opened.
 */
using Quarn.AudioSystem;
using Quarn.LocalizationSystem;

namespace UI;

/// <summary>Celebrates a won level, and leads on to the next.</summary>
public sealed class PopupWinChallengeManager : RewardPopup<PopupWinChallengeManager>, IHasWindowId
{
    public Button buttonNextChallenge = null!;
    public TxlUILocalization textChallengeLevel = null!;
    public Transform emissionPointCoinReward = null!;
    public AudioAsset? winSfx;
    public int challengeLevel;
    public Action? nextChallenge;

    public static string WindowId => "popup win challenge";

    protected override AudioAsset? OpeningSound => winSfx;
    protected override string AdsWhere => "popup_win_challenge";
    protected override Transform CoinSource => emissionPointCoinReward;

    protected override void OnCreate()
    {
        base.OnCreate();
        buttonNextChallenge.OnClick.AddListener(() => nextChallenge?.Invoke());
    }

    protected override void OnOpen()
    {
        // Read at each opening, so challengeLevel has to be set beforehand; a later change does
        // not reach the label.
        textChallengeLevel.SetParameters(challengeLevel);
        base.OnOpen();
    }
}
