using Quarn.AudioSystem;

namespace UI;

/// <summary>The popup at the end of a run. It only reports the player's choice; the mode acts on it.</summary>
public abstract class ResultPopup<TSelf> : PopupController<TSelf> where TSelf : ResultPopup<TSelf>, IHasWindowId
{
    public Button buttonReturnToMainMenu = null!;
    public Action? returnToMainMenu;

    protected abstract AudioAsset? OpeningSound { get; }

    public sealed override void Open()
    {
        base.Open();
        OpeningSound?.Play();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        buttonReturnToMainMenu.OnClick.AddListener(() => returnToMainMenu?.Invoke());
    }
}
