/*
 * Checks that the screen overlay counts its requests and blocks input while one is outstanding.
 * The tests drive the static PopupOverlayAll and read the outcome through IsBlocking, which
 * hit-tests the middle of the screen. The count has to outlive a scene load.
 */
using UI;

namespace Tests.GameScreens;

public sealed class OverlayTests : EngineTest
{
    private bool IsBlocking
    {
        get
        {
            MovePointer(Screen.Size / 2);
            return PointerOverUIChecker.IsOverUI();
        }
    }

    [Fact]
    public void It_blocks_until_the_last_request_is_released_even_in_another_scene()
    {
        PopupOverlayAll.Show();
        PopupOverlayAll.Show();
        PopupOverlayAll.Hide();
        LoadEmptyScene();
        Assert.True(IsBlocking);

        PopupOverlayAll.HideDelay(1);
        RunFor(0.9);
        Assert.True(IsBlocking);
        RunFor(0.2);
        Assert.False(IsBlocking);
    }

    [Fact]
    public void Neither_a_spare_release_nor_a_forced_one_upsets_the_count()
    {
        PopupOverlayAll.Show();
        PopupOverlayAll.Show();
        PopupOverlayAll.HideForce();
        Assert.False(IsBlocking);

        // This spare Hide must leave the count at 0. At -1, two Shows and a Hide would give 0 and
        // unblock too early.
        PopupOverlayAll.Hide();
        PopupOverlayAll.Show();
        PopupOverlayAll.Show();
        PopupOverlayAll.Hide();
        Assert.True(IsBlocking);
        PopupOverlayAll.Hide();
        Assert.False(IsBlocking);
    }
}
