using Quarn.AdsSystem;
using Quarn.LocalizationSystem;
using Quarn.SaveGameSystem;
using Quarn.SceneTransitionerSystem;
using Quarn.ToastSystem;

namespace Game.Boot;

/// <summary>Tells the player once, in the game itself, when progress is not being saved.</summary>
public sealed class SaveNotice : NodalBehaviour
{
    public const string TextKey = "progress not saved";

    /// <summary>Longer than a toast's usual two seconds, as it is news that the player did not ask for.</summary>
    private const float Seconds = 4;

    private bool isTold;

    protected override void OnCreate() => SceneObject.KeepAcrossScenes();

    protected override void OnFrame()
    {
        if (isTold || SaveGame.SavingState == SavingState.Saving || !IsGameInView) return;
        isTold = true;
        Log.Info("The player is told that progress is not being saved");
        var message = ToastMultiple.CreateMessage();
        message.message = LocalizationManager.GetText(TextKey, TextGroup.UI);
        message.duration = Seconds;
        ToastMultiple.Show(message);
    }

    /// <summary>Behind the loading screen or an ad, the message would go unseen.</summary>
    private static bool IsGameInView => Scenes.ActiveName != SceneNames.Boot &&
        (!SceneTransitioner.HasDefault || SceneTransitioner.Default.Window.IsClosed) &&
        !AdsManager.IsShowingAnyFullScreenAds();
}
