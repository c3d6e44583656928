/*
 * Words the errors for amount kinds and round types that cannot be used. Unusable returns its
 * exception instead of throwing it, so that a switch arm can throw it, and gives Undefined a
 * message of its own.
 */
namespace GameItemSystem;

/// <summary>The errors of amount arithmetic.</summary>
public static class ErrorMessageUtility
{
    public static string AmountTypeIsUndefined() => "Amount type is undefined";

    public static string NotSupportAmountType(AmountType amountType) => "Not support amountType: " + amountType;

    public static string NotSupportRoundType(RoundType roundType) => "Not support round type: " + roundType;

    internal static NotSupportedException Unusable(AmountType amountType) =>
        new(amountType == AmountType.Undefined ? AmountTypeIsUndefined() : NotSupportAmountType(amountType));
}
