using DataSystem.Money;
using Quarn.RxSystem;
using Quarn.UserEventHistorySystem;

namespace KlakkaSystem;

/// <summary>The game-wide event streams, by area.</summary>
public static partial class GlobalStream
{
    /// <summary>The successful transactions of both currencies.</summary>
    public static class Money
    {
        public static Observable<MoneyTransactionData> onTransaction => MoneyDI.onTransaction;
    }

    /// <summary>The changes to the counters of the event history.</summary>
    public static class UserEventHistory
    {
        public static Observable<OnUEHChangedData> onChanged => UEHistory.onChanged;
    }
}
