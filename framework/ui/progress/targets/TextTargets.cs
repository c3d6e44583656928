/*
 * Formats a bar's numbers into a label. A subclass picks the numbers and supplies a default format
 * through its constructor, and Write fills in the placeholders in the order given.
 */
using System.Globalization;

namespace Quarn.UI.ProgressSystem;

/// <summary>Writes a bar's numbers into a label.</summary>
public abstract class ProgressTextTarget(string textFormat) : ProgressTarget
{
    public string textFormat = textFormat;
    public Textel? textel;

    /// <summary>
    /// Finds the label on the first write and keeps it. The invariant culture gives the same
    /// decimal separator on each machine.
    /// </summary>
    protected void Write(params ReadOnlySpan<object?> numbers) =>
        (textel ??= GetComponent<Textel>())!.Text = string.Format(CultureInfo.InvariantCulture, textFormat, numbers);
}

/// <summary>Writes one number, by default as a percentage.</summary>
public sealed class ProgressTargetTextel() : ProgressTextTarget("{0:0}%")
{
    public TargetVariable targetVariable = TargetVariable.AnimateProgress;
    /// <summary>
    /// A share of 0.256 becomes 25.6 and is written as "26%". It also applies to values and bounds,
    /// which need 1 to appear unscaled.
    /// </summary>
    public float multiplier = 100;

    public override void UpdateTarget(Progressor progressor) =>
        Write(ProgressUtility.GetTargetVariableValue(progressor, targetVariable) * multiplier);
}

/// <summary>Writes the value and the maximum.</summary>
public sealed class ProgressTargetTextelValueAndMaxValueSimple() : ProgressTextTarget("{0:0}/{1:0}")
{
    public TargetValue targetValue = TargetValue.AnimateValue;

    /// <summary>
    /// Inside this class the name hides the namespace's enum TargetValue, so the field offers just
    /// these two choices.
    /// </summary>
    public enum TargetValue
    {
        Value,
        AnimateValue,
    }

    public override void UpdateTarget(Progressor progressor) =>
        Write(targetValue == TargetValue.Value ? progressor.Value : progressor.AnimateValue, progressor.MaxValue);
}
