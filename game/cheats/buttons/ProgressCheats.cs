using System.Globalization;
using DataSystem;
using DataSystem.Money;
using Game;
using GameDataTable;
using Quarn.SceneTransitionerSystem;

namespace CheatSystem;

/// <summary>Pays the player.</summary>
public sealed class ButtonCheat_AddMoney : ButtonCheatWithLabel
{
    public MoneyType moneyType = MoneyType.Coin;
    public long amount = 100000;

    protected override void UpdateLabel() => textButton.SetKey("add money", [amount, moneyType]);

    protected override void Button_OnClick()
    {
        switch (moneyType)
        {
            case MoneyType.Coin: MoneyDI.Coin.Plus(amount); break;
            case MoneyType.Gem: MoneyDI.Gem.Plus(amount); break;
            default: Log.Error($"Not code for moneyType: {moneyType}"); break;
        }
    }
}

/// <summary>Gives the player every ball model.</summary>
public sealed class ButtonCheat_UnlockAllKlakkaBallModel : ButtonCheatBase
{
    protected override void Button_OnClick()
    {
        foreach (var row in KlakkaBallModelTable.Rows ?? []) KlakkaDI.UnlockBallModel(row.Id);
    }
}

/// <summary>Restarts the challenge at the level that has been typed. In any other scene it hides itself.</summary>
public sealed class ButtonCheat_SelectChallengeLevel : ButtonCheatBase
{
    public InputField ipfLevel = null!;

    protected override void OnFirstFrame()
    {
        if (Scenes.ActiveName != SceneNames.ChallengeMode) SceneObject.SetActive(false);
    }

    protected override void Button_OnClick()
    {
        // The level is saved, and one that does not exist would leave the challenge unplayable for good.
        if (!int.TryParse(ipfLevel.Text, CultureInfo.InvariantCulture, out var level)
            || ChallengeLevelTable.GetRowById(level) is null)
        {
            Log.Warning("The text is not the number of a challenge level");
            return;
        }

        ChallengeModeDI.SetCurrentLevel(level);
        SceneTransitioner.Default.LoadSceneAsync(Scenes.ActiveName);
    }
}
