using Quarn.RxSystem;

namespace Quarn.AdsSystem;

/// <summary>The results of all formats, which name theirs alike but number them differently.</summary>
internal enum Outcome
{
    Pending,
    NotEnoughCondition,
    NoAdsServiceReady,
    Failed,
    Success,
    SuccessButFailedOnShow,
}

internal static class OutcomeExtension
{
    /// <summary>The result of the same name in one format's enumeration.</summary>
    public static TResult As<TResult>(this Outcome outcome) where TResult : struct, Enum =>
        Enum.Parse<TResult>(outcome.ToString());

    /// <summary>A token that has already ended with this outcome.</summary>
    public static WaitToken<TResult> AsToken<TResult>(this Outcome outcome) where TResult : struct, Enum =>
        WaitToken<TResult>.CreateHasResulted(outcome.As<TResult>());
}
