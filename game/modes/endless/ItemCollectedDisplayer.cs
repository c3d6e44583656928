using Quarn.Extensions;
using Quarn.UI;

namespace UI;

/// <summary>What a run has collected so far, counted up as the flying cells land.</summary>
public sealed class ItemCollectedDisplayer : Component
{
    public Textel textAmount = null!;
    public bool useAbbreviated;
    public EmissionAndFlyEffectUI emissionAndFlyEffectUI = null!;
    public Transform emissionPoint = null!;
    public Transform destFlyPoint = null!;

    // The texts of the amounts that the flying cells will show, written when they set off. The cells land between
    // strikes, when nothing is to be allocated; an amount that is not here is written when it is shown.
    private readonly Dictionary<long, string> landingTexts = [];
    private long currentAmount;
    private long currentAnimateAmount;
    private int countPlusEffectRunning;

    public void ResetDisplayer() => SetAnimateAmount(currentAmount = 0);

    public void PlusWithEffect(long amount)
    {
        countPlusEffectRunning++;
        WriteLandingTexts(currentAmount, amount);
        currentAmount += amount;
        emissionAndFlyEffectUI.Play(
            emissionPoint, destFlyPoint, amount, landed => SetAnimateAmount(currentAnimateAmount + landed), EndEffect);
    }

    private void WriteLandingTexts(long from, long amount)
    {
        var cellCount = EmissionAndFlyEffectUI.CellCount(amount, emissionAndFlyEffectUI.defaultMaxCell);
        var shown = from;
        for (var i = 0; i < cellCount; i++)
        {
            shown += EmissionAndFlyEffectUI.CellValue(amount, cellCount, i);
            landingTexts.TryAdd(shown, Format(shown));
        }

        landingTexts.TryAdd(from + amount, Format(from + amount));
    }

    private void EndEffect()
    {
        countPlusEffectRunning = Math.Max(0, countPlusEffectRunning - 1);
        if (countPlusEffectRunning > 0) return;
        SetAnimateAmount(currentAmount);
        landingTexts.Clear();
    }

    private void SetAnimateAmount(long amount)
    {
        currentAnimateAmount = amount;
        textAmount.Text = landingTexts.GetValueOrDefault(amount) ?? Format(amount);
    }

    private string Format(long amount) => useAbbreviated ? new BigInteger(amount).Abbreviated() : $"{amount}";
}
