using Quarn.AudioSystem;
using Quarn.Extensions;
using Quarn.RxSystem;

namespace UI;

/// <summary>Draws one locked tile of a paged list, with a highlight that hops about as on a slot machine.</summary>
public static class UnlockRandomInListPageUtility
{
    private const int Hops = 20;
    private const int LastQuickHop = 10;
    private const float QuickHopSeconds = 0.08f;
    private const float SlowdownSeconds = 0.02f;
    private const string HopSoundPath = "Audio/Tick";

    /// <summary>The current page if it has a locked tile, else the first that has one, else -1.</summary>
    public static int SelectPageHasItemLocked(List<SceneObject> listPage, int currentPageIndex)
    {
        var isUsable = listPage.ElementAtOrDefault(currentPageIndex) is { } page && HasItemLocked(page);
        return isUsable ? currentPageIndex : listPage.FindIndex(HasItemLocked);
    }

    /// <summary>Ends with the id of the tile that it has unlocked. The player can do nothing meanwhile.</summary>
    /// <param name="onDrawn">Is told that id at once, while the player still waits to see it.</param>
    public static WaitToken<string> RunUnlockTimeline(
        List<SceneObject> listPage, int pageIndex, Action<string>? onDrawn = null)
    {
        var locked = GetListItemLockedOfPage(listPage[pageIndex]);
        var winner = locked[Rng.Range(0, locked.Count)];
        var id = winner.GetComponent<IUiHasId>()!.Id;
        onDrawn?.Invoke(id);

        var token = new WaitToken<string>();
        QuarnRx.RunCoroutine(Timeline());
        return token;

        IEnumerator Timeline()
        {
            PopupOverlayAll.Show();
            UnSelectAllItemUI(listPage);
            if (locked.Count > 1) yield return QuarnRx.RunCoroutine(SelectRandomTimeline(locked));
            winner.GetComponent<IUiHasUnlockStatus>()!.SetUnlockStatus(true);
            PopupOverlayAll.Hide();
            token.SetResult(id);
        }
    }

    private static bool HasItemLocked(SceneObject page) => GetListItemLockedOfPage(page).Count > 0;

    private static List<Transform> GetListItemLockedOfPage(SceneObject page) =>
        [.. page.Transform.Children.Where(tile => tile.GetComponent<IUiHasUnlockStatus>() is { IsUnlocked: false })];

    private static void UnSelectAllItemUI(List<SceneObject> listPage)
    {
        var tiles = listPage.SelectMany(page => page.Transform.GetComponentsInChildrenFirstLayer<IUiHasSelectStatus>());
        foreach (var tile in tiles) tile.SetSelectStatus(false);
    }

    /// <summary>Only a show: where the highlight stops has no bearing on the winner.</summary>
    private static IEnumerator SelectRandomTimeline(List<Transform> tiles)
    {
        var hopSound = Resources.Require<AudioAsset>(HopSoundPath);
        var (index, wait) = (Rng.Range(0, tiles.Count), QuickHopSeconds);
        for (var hop = 0; hop < Hops; hop++)
        {
            var tile = tiles[index].GetComponent<IUiHasSelectStatus>()!;
            tile.SetSelectStatus(true);
            hopSound?.Play();
            yield return new WaitForSecondsRealtime(wait);
            tile.SetSelectStatus(false);
            if (hop > LastQuickHop) wait += SlowdownSeconds;

            // Any tile but the same one again.
            index = (index + Rng.Range(1, tiles.Count)) % tiles.Count;
        }
    }
}
