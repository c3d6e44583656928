using System.Globalization;
using DataSystem.Money;
using Quarn.Extensions;
using Quarn.RxSystem;
using Quarn.UI;

namespace MoneyDisplayerSystem;

/// <summary>The on-screen counter of one currency, which can count up as coins fly into it.</summary>
public sealed class MoneyDisplayer : NodalBehaviour
{
    public MoneyType moneyType = MoneyType.Coin;
    public Textel textAmount = null!;
    public bool useAbbreviated;
    public EmissionAndFlyEffectUI? emissionAndFlyEffect;
    public RectTransform destFlyPoint = null!;

    private decimal currentAnimateAmount;
    private bool needShowPlusEffect;
    private bool isRedrawDue;
    private int countPlusEffectPlaying;

    private decimal StoredAmount => MoneyDI.GetAmount(moneyType);

    /// <summary>Flies what the label does not show yet.</summary>
    public void ShowPlusEffect(Transform emissionPoint) =>
        ShowPlusEffect(emissionPoint, StoredAmount - currentAnimateAmount);

    /// <summary>Only shows a gain: change the money first, and call this in the same frame.</summary>
    public void ShowPlusEffect(Transform emissionPoint, decimal amountPlussed)
    {
        if (amountPlussed <= 0 || emissionAndFlyEffect is null) return;
        needShowPlusEffect = true;
        countPlusEffectPlaying++;
        emissionAndFlyEffect.Play(emissionPoint, destFlyPoint, (long)amountPlussed, OnCellLanded, OnPlusEffectFinished);
    }

    protected override void OnFirstFrame()
    {
        MoneyDI.onTransaction.SubscribeUntilDestroy(OnTransaction, this);
        SetAnimateAmount(StoredAmount);
    }

    // Hiding the counter ends the routine that was about to redraw it.
    protected override void OnEnable() => RedrawIfDue();

    private void OnTransaction(MoneyTransactionData transaction)
    {
        if (transaction.moneyType != moneyType) return;
        if (SceneObject.ActiveInHierarchy && emissionAndFlyEffect is not null) StartRoutine(RedrawTimeline());
        else SetAnimateAmount(StoredAmount);
    }

    /// <summary>Leaves the caller one frame in which a plus effect can take the label over.</summary>
    private IEnumerator RedrawTimeline()
    {
        (needShowPlusEffect, isRedrawDue) = (false, true);
        yield return null;
        RedrawIfDue();
    }

    private void RedrawIfDue()
    {
        if (isRedrawDue && !needShowPlusEffect) SetAnimateAmount(StoredAmount);
        isRedrawDue = false;
    }

    private void OnCellLanded(long cellValue) => SetAnimateAmount(currentAnimateAmount + cellValue);

    private void OnPlusEffectFinished()
    {
        countPlusEffectPlaying = Math.Max(0, countPlusEffectPlaying - 1);
        if (countPlusEffectPlaying == 0) SetAnimateAmount(StoredAmount);
    }

    private void SetAnimateAmount(decimal amount)
    {
        currentAnimateAmount = amount;
        textAmount.Text = useAbbreviated
            ? new BigInteger(amount).Abbreviated()
            : amount.ToString(CultureInfo.InvariantCulture);
    }
}
