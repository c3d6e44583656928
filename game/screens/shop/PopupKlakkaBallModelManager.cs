/*
 * Shows the ball models of one rarity as tabbed pages of tiles, and keeps the live preview in step
 * with the selection. Opening the popup or tapping a rarity leads to SelectRarity, which rebuilds
 * pages first and tiles second, because the tiles are placed by page index. Tapping an owned tile,
 * or finishing a random unlock, goes through Choose, which saves the selection and then updates
 * marks and preview.
 */
using DataSystem;
using DataSystem.Money;
using GameDataTable;
using Quarn.Extensions;
using Quarn.TabSystem;
using Quarn.ToastSystem;

namespace UI.PopupBallModel;

/// <summary>The shop: pages of ball models, one rarity at a time, to choose from and to unlock with coins.</summary>
public sealed partial class PopupKlakkaBallModelManager : PopupController<PopupKlakkaBallModelManager>, IHasWindowId
{
    private const int totalItemPerPage = 8;

    public TabView tabView = null!;
    public GroupButtonFilterKlakkaRarity rarityFilter = null!;
    public RectTransform pageViewport = null!;
    public RectTransform pageContainer = null!;
    public RectTransform pageTemplate = null!;
    public KlakkaBallModelItemUI itemTemplate = null!;

    /// <summary>Shown only where there is another page to turn to.</summary>
    public SceneObject pageDots = null!;

    private readonly List<RectTransform> listPage = [];
    private readonly List<KlakkaBallModelItemUI> listItemUI = [];
    private KlakkaRarity currentRarity;

    public static string WindowId => "popup klakka ball model";

    /// <summary>Shows the page of the selected model, or the first if that model is of another rarity.</summary>
    public void SelectRarity(KlakkaRarity rarity)
    {
        currentRarity = rarity;
        var ids = KlakkaBallModelTable.GetListIdOfRarity(rarity);
        // Rounds up: 17 ids give (17 + 7) / 8 = 3 pages, 16 give 2, and none gives 0.
        BuildPages((ids.Count + totalItemPerPage - 1) / totalItemPerPage);
        BuildTiles(ids);

        var selectedId = KlakkaDI.BallModelIdSelected;
        // IndexOf gives -1 for a model of another rarity, which Max turns into the first page;
        // index 10 opens page 1. Without pages there is no tab to open.
        if (listPage.Count > 0) tabView.OpenTabImmediate(Math.Max(0, ids.IndexOf(selectedId)) / totalItemPerPage);
        SelectItemUI(selectedId);
        // Must be the silent call: SelectRarity on the filter would raise onRaritySelected, which
        // leads back into this method without end.
        rarityFilter.SelectRaritySilent(rarity);
        textUnlockPrice.Text = MoneyFormat.Format(GetUnlockPrice(rarity));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        window.WindowEvents.OnClose.AddListener(_ => KlakkaPreviewer.Instance.Hide());
        rarityFilter.onRaritySelected += SelectRarity;
        buttonUnlockRandom.OnClick.AddListener(UnlockRandom);
        buttonGetMoreCoin.OnClick.AddListener(GetMoreCoin);
    }

    protected override void OnOpen()
    {
        KlakkaPreviewer.Instance.Show();
        SelectRarity(KlakkaBallModelTable.GetRarity(KlakkaDI.BallModelIdSelected));
        textGetMoreCoin.Text = $"+{coinPerWatchAds}";
    }

    protected override void OnFrame() => FitPagesToViewport();

    private static T Spawn<T>(T template, Transform parent) where T : Component
    {
        var copy = template.Clone(parent);
        // The copy is switched on explicitly, so a template may itself be kept inactive in the
        // scene.
        copy.SceneObject.SetActive(true);
        return copy;
    }

    private void BuildPages(int count)
    {
        // At once, or the old pages would hold their places in the row while the new ones are scrolled to.
        pageContainer.DestroyAllChildImmediate();
        listPage.Clear();
        tabView.RemoveAllTab();
        for (var i = 0; i < count; i++)
        {
            listPage.Add(Spawn(pageTemplate, pageContainer));
            tabView.AddTab($"{i}", listPage[i].SceneObject);
        }

        FitPagesToViewport();
        pageDots.SetActive(count > 1);
    }

    private void FitPagesToViewport()
    {
        foreach (var page in listPage)
        {
            // Runs every frame to follow a viewport that changes size, but writes only on a
            // difference, so pages that already fit are left alone.
            if (page.Size != pageViewport.Size) page.Size = pageViewport.Size;
        }
    }

    private void BuildTiles(List<string> ids)
    {
        listItemUI.Clear();
        foreach (var (index, id) in ids.Index())
        {
            // Tiles 0 to 7 go on page 0, and tile 8 starts page 1; BuildPages must have made
            // enough pages for these ids.
            var tile = Spawn(itemTemplate, listPage[index / totalItemPerPage]);
            (tile.Id, tile.IsUnlocked) = (id, KlakkaDI.IsBallModelUnlocked(id));
            tile.onClick = () => OnTileClick(id);
            tile.UpdateUI();
            listItemUI.Add(tile);
        }
    }

    private void OnTileClick(string id)
    {
        // Asks the saved data, not the tile's own flag, which a random draw updates only at the
        // end of its show.
        if (KlakkaDI.IsBallModelUnlocked(id)) Choose(id);
        else ToastMultiple.Show_L_UI("You have not unlocked this item yet");
    }

    private void Choose(string id)
    {
        KlakkaDI.SelectBallModel(id);
        SelectItemUI(id);
    }

    private void SelectItemUI(string id)
    {
        // An id of another rarity matches no tile here, so none is marked, yet the previewer still
        // shows that model.
        foreach (var tile in listItemUI) tile.SetSelectStatus(tile.Id == id);
        var previewer = KlakkaPreviewer.Instance;
        previewer.klakkaBallModelId = id;
        previewer.klakkaBallTouchVfxId = KlakkaDI.GetBallTouchVfxIdOfBallModel(id);
        previewer.klakkaBallTouchSfxId = KlakkaDI.GetBallTouchSfxIdOfBallModel(id);
        // Preview builds from the three ids, so they all have to be set before it.
        previewer.Preview();
    }
}
