/*
 * Fills its texts from the current level's table row each time it opens, and loads the challenge
 * scene when play is pressed. A level without a row counts as not yet available: the popup still
 * opens, but play only shows a toast. Other code can ask beforehand for an interstitial, which is
 * then shown once before the level loads.
 */
using DataSystem;
using Game;
using GameDataTable;
using Quarn.AdsSystem;
using Quarn.LocalizationSystem;
using Quarn.SceneTransitionerSystem;
using Quarn.ToastSystem;

namespace UI;

/// <summary>Shows what the current level asks and pays, and starts it.</summary>
public sealed class PopupPreChallengeModeManager : PopupController<PopupPreChallengeModeManager>, IHasWindowId
{
    private const string Unknown = "???";

    public TxlUILocalization textLevel = null!;
    public Textel textTime = null!;
    public Textel textScoreGoal = null!;
    public Textel textRewardCoinAmount = null!;
    public Button buttonPlay = null!;
    public TxlUILocalization textButtonPlay = null!;

    /// <summary>
    /// Armed by SetShowInterBeforePlayOnce and used up by Play. The two strings below have meaning
    /// only while it is true.
    /// </summary>
    private bool showInterBeforePlay;
    private string showInterBeforePlay_Where = "";
    private string showInterBeforePlay_Reason = "";

    public static string WindowId => "popup pre challenge";

    /// <summary>Puts one interstitial between the next press of the play button and the level.</summary>
    public void SetShowInterBeforePlayOnce(string where, string reason) =>
        (showInterBeforePlay, showInterBeforePlay_Where, showInterBeforePlay_Reason) = (true, where, reason);

    protected override void OnCreate()
    {
        // The base connects the window's open event to OnOpen, so without this call the texts
        // would never be filled.
        base.OnCreate();
        buttonPlay.OnClick.AddListener(Play);
    }

    protected override void OnOpen()
    {
        textLevel.SetParameters(ChallengeModeDI.CurrentLevel);
        // Looked up at each opening, so a level gained since the last one is shown.
        var row = ChallengeLevelTable.GetRowById(ChallengeModeDI.CurrentLevel);
        textTime.Text = row is null ? Unknown : $"{row.Time}s";
        textScoreGoal.Text = row is null ? Unknown : $"{row.ScoreGoal}";
        textRewardCoinAmount.Text = row is null ? Unknown : $"{row.CoinReward}";
        textButtonPlay.SetKey(row is null ? "coming soon..." : "play", parameters: null);
    }

    private static void LoadLevel() => SceneTransitioner.Default.LoadSceneAsync(SceneNames.ChallengeMode);

    private void Play()
    {
        // Tested before the ad, so a press on a missing level neither shows the interstitial nor
        // uses up the request.
        if (ChallengeLevelTable.GetRowById(ChallengeModeDI.CurrentLevel) is null)
        {
            ToastMultiple.Show_L_UI("new challenge coming soon...");
        }
        else if (showInterBeforePlay)
        {
            // Cleared before the ad is shown, so one request cannot bring up a second ad.
            showInterBeforePlay = false;
            // The level loads from the finish callback, which ignores how the ad ended, so a
            // failed ad reported there does not keep the player out.
            AdsManager.Interstitial.Show(showInterBeforePlay_Where, showInterBeforePlay_Reason)
                .OnFinish(_ => LoadLevel());
        }
        else
        {
            LoadLevel();
        }
    }
}
