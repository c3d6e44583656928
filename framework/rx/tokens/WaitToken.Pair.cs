/*
 * Holds two values in separate slots and passes each on to child tokens as soon as it arrives,
 * without waiting for the other. Both setters go through Fill, which stores the value and captures
 * the children under the lock, then lets the setter pass the value on outside it. The setter that
 * fills the second slot also triggers the finish actions.
 */
namespace Quarn.RxSystem;

/// <summary>A token whose result is two values, set separately. It ends when it holds both.</summary>
public sealed class WaitToken<T1, T2>(bool startWaitNow) : WaitTokenBase<WaitToken<T1, T2>>(startWaitNow)
{
    private readonly Slot<T1> first = new("Result 1 has been set, cannot set again!");
    private readonly Slot<T2> second = new("Result 2 has been set, cannot set again!");

    public WaitToken() : this(startWaitNow: true)
    {
    }

    public override bool HasResulted => first.isSet && second.isSet;

    /// <summary>Throws unless the token ended with both values.</summary>
    public T1 Result1 => Checked(in first.value);

    /// <summary>Throws unless the token ended with both values.</summary>
    public T2 Result2 => Checked(in second.value);

    public static WaitToken<T1, T2> CreateHasResulted(T1 result1, T2 result2)
    {
        var token = new WaitToken<T1, T2>();
        token.SetResult1(result1);
        token.SetResult2(result2);
        return token;
    }

    public void SetResult1(T1 result1)
    {
        foreach (var child in Fill(first, result1))
            child.SetResult1(result1);
    }

    public void SetResult2(T2 result2)
    {
        foreach (var child in Fill(second, result2))
            child.SetResult2(result2);
    }

    private protected override void SetResultFromThisToOther(WaitToken<T1, T2> other)
    {
        other.SetResult1(first.value);
        other.SetResult2(second.value);
    }

    private protected override Action<WaitToken<T1, T2>>? CapturePartialResult()
    {
        // Reports one value at most, the first if it is set, and null when neither is. The
        // delegate reads the slot when it runs, which is sound because a set slot is not
        // overwritten.
        if (first.isSet)
            return child => child.SetResult1(first.value);
        return second.isSet ? child => child.SetResult2(second.value) : null;
    }

    /// <summary>Stores a value and returns the children owed it; later ones get it as they are added.</summary>
    private WaitToken<T1, T2>[] Fill<T>(Slot<T> slot, T value)
    {
        WaitToken<T1, T2>[] children;
        bool completed;
        lock (objectLock)
        {
            // A refused value returns no children, so the setter's loop passes nothing on.
            if (RefuseIfFinished(ResultRefused) || !slot.TrySet(value))
                return [];
            // Read under the lock, so of two racing setters only the later sees both slots set:
            // SetResult1 alone gives false, a following SetResult2 gives true, and the actions are
            // invoked once.
            completed = HasResulted;
            children = CaptureChildren();
        }

        if (completed)
            InvokeListActionInMainThread();
        return children;
    }

    private sealed class Slot<T>(string refusal)
    {
        public T value = default!;
        /// <summary>
        /// Tells a stored null or zero from an empty slot.
        /// </summary>
        public volatile bool isSet;

        /// <summary>
        /// Checking and setting are separate steps, so the caller must hold the lock, as Fill does.
        /// </summary>
        public bool TrySet(T newValue)
        {
            if (isSet)
            {
                Log.Error(refusal);
                return false;
            }

            value = newValue;
            // Set after the value: a reader without the lock that sees true then also sees the
            // value.
            isSet = true;
            return true;
        }
    }
}
