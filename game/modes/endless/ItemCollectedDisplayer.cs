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

    private long currentAmount;
    private long currentAnimateAmount;
    private int countPlusEffectRunning;

    public void ResetDisplayer() => SetAnimateAmount(currentAmount = 0);

    public void PlusWithEffect(long amount)
    {
        countPlusEffectRunning++;
        currentAmount += amount;
        emissionAndFlyEffectUI.Play(
            emissionPoint, destFlyPoint, amount, landed => SetAnimateAmount(currentAnimateAmount + landed), EndEffect);
    }

    private void EndEffect()
    {
        countPlusEffectRunning = Math.Max(0, countPlusEffectRunning - 1);
        if (countPlusEffectRunning == 0) SetAnimateAmount(currentAmount);
    }

    private void SetAnimateAmount(long amount)
    {
        currentAnimateAmount = amount;
        textAmount.Text = useAbbreviated ? new BigInteger(amount).Abbreviated() : $"{amount}";
    }
}
