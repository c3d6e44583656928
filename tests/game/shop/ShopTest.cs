/*
 * Gives the shop tests a common vocabulary for opening the shop, reading its tiles, owning models
 * and turning pages. The properties look things up again at each use, so they stay valid after a
 * page, scene or rarity change. Models are named by number through Model, and ownership is set
 * directly in KlakkaDI without paying.
 */
using DataSystem;
using GameDataTable;
using KlakkaSystem;
using UI;
using UI.PopupBallModel;

namespace Tests.Shopping;

/// <summary>The base of tests that visit the shop from the main menu.</summary>
public abstract class ShopTest : GameTest
{
    protected static PopupKlakkaBallModelManager Shop => PopupKlakkaBallModelManager.GetWindow();
    protected static List<KlakkaBallModelItemUI> Tiles => [.. Shown<KlakkaBallModelItemUI>()];
    /// <summary>
    /// Null when no tile is marked; two marked tiles make it throw.
    /// </summary>
    protected static string? MarkedId => Tiles.SingleOrDefault(tile => tile.selectedUI.ActiveSelf)?.Id;

    /// <summary>
    /// In table order, not in the order of unlocking.
    /// </summary>
    protected static List<string> OwnedIds =>
        [.. KlakkaBallModelTable.Rows!.Select(row => row.Id).Where(KlakkaDI.IsBallModelUnlocked)];

    protected static string Model(int number) => $"klakka_ball_model_{number}";

    protected static KlakkaBallModelItemUI Tile(string id) => Tiles.Single(tile => tile.Id == id);

    protected static void Own(int first, int last)
    {
        for (var number = first; number <= last; number++) KlakkaDI.UnlockBallModel(Model(number));
    }

    /// <summary>
    /// Compares by reference, so each ball must show the very sprite of the model's template.
    /// </summary>
    protected static void AssertWears(Klakka toy, string id) => Assert.All(toy.ListBall, ball => Assert.Same(
        KlakkaBallModelTable.GetTemplate(id)!.GetComponentInChildren<SpriteRenderer>()!.Sprite,
        ball.ballModel!.GetComponentInChildren<SpriteRenderer>()!.Sprite));

    protected void OpenShop()
    {
        TapButton("skins");
        WaitForShop();
    }

    /// <summary>Also waits for the end of a draw.</summary>
    protected void WaitForShop()
    {
        WaitForPopup<PopupKlakkaBallModelManager>();
        Step(2);
    }

    /// <param name="direction">1 turns to the next page, -1 to the one before.</param>
    protected void TurnPage(int direction)
    {
        // For direction 1 the drag starts 300 to the right of the middle and ends 300 to the left,
        // pulling the next page in.
        var (middle, reach) = (ScreenPoint(Shop.pageViewport) + new Vector2(0, 100), new Vector2(300 * direction, 0));
        Drag(middle + reach, middle - reach);
        RunFor(0.5);
    }
}
