using DataSystem.Money;

namespace MoneyDisplayerSystem.Demo;

/// <summary>A button that pays a few coins and flies them to a counter.</summary>
public sealed class TestMoneyDisplayer : Component
{
    private const int CoinsPerClick = 50;

    public Button button = null!;
    public MoneyDisplayer coinDisplayer = null!;

    protected override void OnCreate() => button.OnClick.AddListener(Pay);

    private void Pay()
    {
        MoneyDI.Coin.Plus(CoinsPerClick);
        coinDisplayer.ShowPlusEffect(button.Transform);
    }
}
