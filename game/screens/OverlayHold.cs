namespace UI;

/// <summary>
/// One sequence's request for <see cref="PopupOverlayAll"/>. The overlay outlives the scene, so the sequence's owner
/// releases it when it is disabled too, or a sequence that is cut short would block the game for good.
/// </summary>
internal sealed class OverlayHold
{
    private bool isHeld;

    public void Take()
    {
        if (!isHeld) PopupOverlayAll.Show();
        isHeld = true;
    }

    public void Release()
    {
        if (isHeld) PopupOverlayAll.Hide();
        isHeld = false;
    }
}
