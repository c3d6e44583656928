/*
 * Lets a container serve as a list of plain values, each in a child of its own. The public
 * overloads only pick a ValueKind; the private generic methods at the end do the work, and the
 * kind sets, reads and compares the value. Adding a value and deleting the first match take
 * several steps, so they hold SyncRoot from start to end. Both ways of deleting ask the kind's
 * MayDelete before they look at a child's value, while the plain search does not.
 */
namespace Quarn.SaveGameSystem;

// A container used as a list of values under generated keys: seven operations for each of nine kinds.
public abstract partial class SGContainer
{
    /// <summary>Stores the value in a new child under the next generated key.</summary>
    public SGNode AddChildValue(string? value) => Append(ValueKind.Text, value);
    /// <summary>
    /// The static type of the argument picks the kind: 5 goes through Int, 5L through Long and 5f
    /// through Float. Changing a variable's type at the call therefore changes how its value is
    /// stored.
    /// </summary>
    public SGNode AddChildValue(int value) => Append(ValueKind.Int, value);
    public SGNode AddChildValue(float value) => Append(ValueKind.Float, value);
    public SGNode AddChildValue(long value) => Append(ValueKind.Long, value);
    public SGNode AddChildValue(decimal value) => Append(ValueKind.Decimal, value);
    public SGNode AddChildValue(bool value) => Append(ValueKind.Bool, value);
    /// <summary>
    /// The three DateTime forms take the same parameter type, so the method name has to pick the
    /// kind. Read, search and delete with the same suffix that the value was added with.
    /// </summary>
    public SGNode AddChildValue_DateTime(DateTime value) => Append(ValueKind.DateAndTime, value);
    public SGNode AddChildValue_Date(DateTime value) => Append(ValueKind.Date, value);
    public SGNode AddChildValue_Time(DateTime value) => Append(ValueKind.TimeOfDay, value);

    /// <summary>
    /// An empty sequence adds nothing. Nothing is returned, so a caller that needs the new nodes
    /// must add the values one at a time.
    /// </summary>
    public void AddChildValueRange(IEnumerable<string?> values) => AppendAll(ValueKind.Text, values);
    public void AddChildValueRange(IEnumerable<int> values) => AppendAll(ValueKind.Int, values);
    public void AddChildValueRange(IEnumerable<float> values) => AppendAll(ValueKind.Float, values);
    public void AddChildValueRange(IEnumerable<long> values) => AppendAll(ValueKind.Long, values);
    public void AddChildValueRange(IEnumerable<decimal> values) => AppendAll(ValueKind.Decimal, values);
    public void AddChildValueRange(IEnumerable<bool> values) => AppendAll(ValueKind.Bool, values);
    public void AddChildValueRange_DateTime(IEnumerable<DateTime> values) => AppendAll(ValueKind.DateAndTime, values);
    public void AddChildValueRange_Date(IEnumerable<DateTime> values) => AppendAll(ValueKind.Date, values);
    public void AddChildValueRange_Time(IEnumerable<DateTime> values) => AppendAll(ValueKind.TimeOfDay, values);

    /// <summary>Throws when it meets a child that cannot be read as this kind.</summary>
    public bool HasChildValue(string? value) => Holds(ValueKind.Text, value);
    public bool HasChildValue(int value) => Holds(ValueKind.Int, value);
    public bool HasChildValue(float value) => Holds(ValueKind.Float, value);
    public bool HasChildValue(long value) => Holds(ValueKind.Long, value);
    public bool HasChildValue(decimal value) => Holds(ValueKind.Decimal, value);
    public bool HasChildValue(bool value) => Holds(ValueKind.Bool, value);
    public bool HasChildValue_DateTime(DateTime value) => Holds(ValueKind.DateAndTime, value);
    public bool HasChildValue_Date(DateTime value) => Holds(ValueKind.Date, value);
    public bool HasChildValue_Time(DateTime value) => Holds(ValueKind.TimeOfDay, value);

    /// <summary>Deletes the first child that holds the value, if any does.</summary>
    public bool DeleteChildValue(string? value) => DeleteFirst(ValueKind.Text, value);
    public bool DeleteChildValue(int value) => DeleteFirst(ValueKind.Int, value);
    public bool DeleteChildValue(float value) => DeleteFirst(ValueKind.Float, value);
    public bool DeleteChildValue(long value) => DeleteFirst(ValueKind.Long, value);
    public bool DeleteChildValue(decimal value) => DeleteFirst(ValueKind.Decimal, value);
    public bool DeleteChildValue(bool value) => DeleteFirst(ValueKind.Bool, value);
    public bool DeleteChildValue_DateTime(DateTime value) => DeleteFirst(ValueKind.DateAndTime, value);
    /// <summary>
    /// The time of day is cut off before the search, so 13:45 on a day is looked up as 00:00 of
    /// that day.
    /// </summary>
    public bool DeleteChildValue_Date(DateTime value) => DeleteFirst(ValueKind.Date, value.Date);
    public bool DeleteChildValue_Time(DateTime value) => DeleteFirst(ValueKind.TimeOfDay, value);

    /// <summary>Deletes every child whose value matches, and returns how many.</summary>
    public int DeleteAllChildValue(Predicate<string?> match) => DeleteMatches(ValueKind.Text, match);
    /// <summary>
    /// Several of these overloads accept x =&gt; x &gt; 5, which the compiler rejects as ambiguous.
    /// Give the parameter a type, as in (int x) =&gt; x &gt; 5, to pick the kind.
    /// </summary>
    public int DeleteAllChildValue(Predicate<int> match) => DeleteMatches(ValueKind.Int, match);
    public int DeleteAllChildValue(Predicate<float> match) => DeleteMatches(ValueKind.Float, match);
    public int DeleteAllChildValue(Predicate<long> match) => DeleteMatches(ValueKind.Long, match);
    public int DeleteAllChildValue(Predicate<decimal> match) => DeleteMatches(ValueKind.Decimal, match);
    public int DeleteAllChildValue(Predicate<bool> match) => DeleteMatches(ValueKind.Bool, match);
    public int DeleteAllChildValue_DateTime(Predicate<DateTime> match) => DeleteMatches(ValueKind.DateAndTime, match);
    public int DeleteAllChildValue_Date(Predicate<DateTime> match) => DeleteMatches(ValueKind.Date, match);
    public int DeleteAllChildValue_Time(Predicate<DateTime> match) => DeleteMatches(ValueKind.TimeOfDay, match);

    /// <summary>Reads the value of an existing child; never creates one.</summary>
    public bool TryGetChildValue(string childKey, string? defaultValue, out string? value) =>
        TryRead(ValueKind.Text, childKey, defaultValue, out value);
    /// <summary>
    /// The result tells whether the child exists, not whether its value could be read. With no
    /// child under the key, a default of 7 gives false and 7; with one, the result is true and 7 is
    /// only handed to the kind as its fallback.
    /// </summary>
    public bool TryGetChildValue(string childKey, int defaultValue, out int value) =>
        TryRead(ValueKind.Int, childKey, defaultValue, out value);
    public bool TryGetChildValue(string childKey, float defaultValue, out float value) =>
        TryRead(ValueKind.Float, childKey, defaultValue, out value);
    public bool TryGetChildValue(string childKey, long defaultValue, out long value) =>
        TryRead(ValueKind.Long, childKey, defaultValue, out value);
    public bool TryGetChildValue(string childKey, decimal defaultValue, out decimal value) =>
        TryRead(ValueKind.Decimal, childKey, defaultValue, out value);
    public bool TryGetChildValue(string childKey, bool defaultValue, out bool value) =>
        TryRead(ValueKind.Bool, childKey, defaultValue, out value);
    public bool TryGetChildValue_DateTime(string childKey, DateTime defaultValue, out DateTime value) =>
        TryRead(ValueKind.DateAndTime, childKey, defaultValue, out value);
    public bool TryGetChildValue_Date(string childKey, DateTime defaultValue, out DateTime value) =>
        TryRead(ValueKind.Date, childKey, defaultValue, out value);
    public bool TryGetChildValue_Time(string childKey, DateTime defaultValue, out DateTime value) =>
        TryRead(ValueKind.TimeOfDay, childKey, defaultValue, out value);

    public bool TryGetChildValue(string childKey, out string? value) => TryRead(ValueKind.Text, childKey, out value);
    /// <summary>
    /// The type of the out variable picks the kind, so it must be written out: out int value
    /// compiles, out var value is ambiguous.
    /// </summary>
    public bool TryGetChildValue(string childKey, out int value) => TryRead(ValueKind.Int, childKey, out value);
    public bool TryGetChildValue(string childKey, out float value) => TryRead(ValueKind.Float, childKey, out value);
    public bool TryGetChildValue(string childKey, out long value) => TryRead(ValueKind.Long, childKey, out value);
    public bool TryGetChildValue(string childKey, out decimal value) => TryRead(ValueKind.Decimal, childKey, out value);
    public bool TryGetChildValue(string childKey, out bool value) => TryRead(ValueKind.Bool, childKey, out value);
    public bool TryGetChildValue_DateTime(string childKey, out DateTime value) =>
        TryRead(ValueKind.DateAndTime, childKey, out value);
    public bool TryGetChildValue_Date(string childKey, out DateTime value) =>
        TryRead(ValueKind.Date, childKey, out value);
    public bool TryGetChildValue_Time(string childKey, out DateTime value) =>
        TryRead(ValueKind.TimeOfDay, childKey, out value);

    /// <summary>
    /// AddChild makes the child before it has a value, so both steps share one lock and no other
    /// thread that takes SyncRoot meets the child half made.
    /// </summary>
    private SGNode Append<T>(ValueKind<T> kind, T value)
    {
        lock (SyncRoot)
        {
            var child = AddChild();
            kind.Set(child, value);
            return child;
        }
    }

    /// <summary>
    /// Append takes SyncRoot again, which a thread that already holds it may do. The sequence is
    /// also enumerated under the lock, so a slow one keeps other threads waiting, and if it throws
    /// midway, the values before that point stay added.
    /// </summary>
    private void AppendAll<T>(ValueKind<T> kind, IEnumerable<T> values)
    {
        // Held throughout, so that the range gets consecutive keys.
        lock (SyncRoot)
        {
            foreach (var value in values)
                Append(kind, value);
        }
    }

    /// <summary>
    /// Stops at the first match, so a child that cannot be read makes this throw only if it comes
    /// before the match.
    /// </summary>
    private bool Holds<T>(ValueKind<T> kind, T value) => this.Any(child => kind.Holds(child, value));

    private bool DeleteFirst<T>(ValueKind<T> kind, T value)
    {
        lock (SyncRoot)
        {
            // MayDelete is asked first, so a child that it refuses is passed over without its
            // value being compared. The search and the deletion share the lock, so no other thread
            // that takes it can change the children between them.
            var first = this.FirstOrDefault(child => kind.MayDelete(child) && kind.Holds(child, value));
            first?.Delete();
            return first is not null;
        }
    }

    /// <summary>
    /// The predicate sees only values of children that MayDelete accepts, since the value is read
    /// after that check. With 1, 5 and 9 stored as Int and a match of x &gt; 4, two children go and
    /// the result is 2.
    /// </summary>
    private int DeleteMatches<T>(ValueKind<T> kind, Predicate<T> match) =>
        DeleteAllChild(child => kind.MayDelete(child) && match(kind.Read(child)));

    /// <summary>
    /// Without a default from the caller, the kind's own takes its place, so value is set even when
    /// this returns false.
    /// </summary>
    private bool TryRead<T>(ValueKind<T> kind, string childKey, out T value) =>
        TryRead(kind, childKey, kind.Default, out value);

    private bool TryRead<T>(ValueKind<T> kind, string childKey, T defaultValue, out T value)
    {
        // Only a lookup is made here, so a missing key leaves the container as it was. The child
        // is null exactly when the lookup failed, which is what the return value relies on.
        value = TryGetChild(childKey, out var child) ? kind.Get(child, defaultValue) : defaultValue;
        return child is not null;
    }
}
