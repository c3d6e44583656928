/*
 * Feeds an endless run's two scores into the reward popup's opening timeline. That timeline waits
 * for the window, calls ShowScores, and flies the coins from the score label once the returned
 * wait is over, so the scores and coinReward have to be set before opening.
 */
using Quarn.AudioSystem;
using Quarn.Extensions;

namespace UI;

/// <summary>Counts up an endless run's score and the high score, and then its coins.</summary>
public sealed class PopupLoseEndlessManager : RewardPopup<PopupLoseEndlessManager>, IHasWindowId
{
    private const float CountUpSeconds = 0.5f;

    public Button buttonTryAgain = null!;
    public Textel textScore = null!;
    public Textel textHighScore = null!;
    public AudioAsset? loseSfx;
    public long score;
    public long highScore;
    public Action? tryAgain;

    public static string WindowId => "popup lose endless";

    protected override AudioAsset? OpeningSound => loseSfx;
    protected override string AdsWhere => "popup_lose_endless";
    protected override Transform CoinSource => textScore.Transform;

    protected override void OnCreate()
    {
        base.OnCreate();
        buttonTryAgain.OnClick.AddListener(() => tryAgain?.Invoke());
    }

    protected override void OnOpen()
    {
        // Zeroed before the base starts its timeline, or old figures would show while the window
        // opens.
        textScore.Text = textHighScore.Text = "0";
        base.OnOpen();
    }

    protected override WaitForSeconds ShowScores()
    {
        textScore.DoTextNumber(0, score, CountUpSeconds);
        textHighScore.DoTextNumber(0, highScore, CountUpSeconds);
        // Both counts run side by side, so one wait of 0.5 seconds covers the two.
        return new WaitForSeconds(CountUpSeconds);
    }
}
