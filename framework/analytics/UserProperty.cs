namespace Quarn.AnalyticsSystem;

/// <summary>Sends a user property when it changes. Start it on a value that it never takes.</summary>
public sealed class UserProperty<T>(string name, T lastValue)
{
    /// <summary>The last value offered to the manager, whether or not the manager took it.</summary>
    public T LastValue => lastValue;

    public void SetIfChanged(T currentValue) => SetIfChanged_PadLeft(currentValue, totalWidth: 0);

    public void SetIfChanged_PadLeft(T currentValue, int totalWidth, char paddingChar = ' ')
    {
        if (EqualityComparer<T>.Default.Equals(currentValue, lastValue)) return;

        var text = FormattableString.Invariant($"{currentValue}");
        AnalyticsManager.SetUserProperty(name, text.PadLeft(totalWidth, paddingChar));
        lastValue = currentValue;
    }
}
