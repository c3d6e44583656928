using MoneyDisplayerSystem;
using Quarn.UI;

namespace Game.Content;

/// <summary>The player's coins, in the same corner of every screen that shows them.</summary>
public static class MoneyCounter
{
    /// <summary>Goes to the parent's top right corner. Add it last, so that its coins fly in front.</summary>
    public static MoneyDisplayer Build(Component parent)
    {
        var pill = parent.Picture("UI/counter", 280, 88).Anchored(1, 1, -184, -88);
        return pill.Add(new MoneyDisplayer
        {
            textAmount = pill.Label("", TextStyle.Ink, Theme.BodySize, 170).At(30, 2),
            destFlyPoint = pill.Icon("coin", 108).AtLeft(24).RectTransform,
            emissionAndFlyEffect = parent.CoinFlight(),
        });
    }
}
