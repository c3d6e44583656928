using DataSystem;
using GameItemSystem;

namespace Game.Scenery;

/// <summary>Keeps the image of its object showing the ball model that the player has selected.</summary>
public sealed class SelectedBallPicture : NodalBehaviour
{
    private string? shownId;

    protected override void OnFrame()
    {
        if (shownId == KlakkaDI.BallModelIdSelected) return;
        shownId = KlakkaDI.BallModelIdSelected;
        GetComponent<Image>()!.Sprite = GameItemTable.GetIcon(shownId);
    }
}
