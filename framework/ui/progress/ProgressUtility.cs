/*
 * Maps a selector, as set on a progress target, to the matching number of a Progressor. Share
 * targets go through GetTargetProgressValue and the single-number text target through
 * GetTargetVariableValue. Both read the bar's public properties, so its rounding to whole numbers
 * is already applied, and both pass an undefined selector to Unknown.
 */
namespace Quarn.UI.ProgressSystem;

/// <summary>Which of a bar's shares a target shows.</summary>
public enum TargetProgress
{
    /// <summary>
    /// With a value of 25 between 0 and 100, Progress is 0.25 and InverseProgress 0.75; the Animate
    /// pair is worked out likewise from the displayed value.
    /// </summary>
    Progress,
    AnimateProgress,
    InverseProgress,
    InverseAnimateProgress,
}

/// <summary>Which of a bar's numbers a target shows.</summary>
public enum TargetVariable
{
    /// <summary>
    /// The first four are in the bar's own units and the rest are shares, which matters to a target
    /// that multiplies the result.
    /// </summary>
    MinValue,
    MaxValue,
    Value,
    AnimateValue,
    Progress,
    AnimateProgress,
    InverseProgress,
    InverseAnimateProgress,
}

/// <summary>Which of a bar's values a target shows.</summary>
public enum TargetValue
{
    Value,
    AnimateValue,
    InverseValue,
    InverseAnimateValue,
}

/// <summary>Reads the quantity that a selector names.</summary>
public static class ProgressUtility
{
    public static float GetTargetProgressValue(Progressor progressor, TargetProgress targetProgress) =>
        targetProgress switch
        {
            TargetProgress.Progress => progressor.Progress,
            TargetProgress.AnimateProgress => progressor.AnimateProgress,
            TargetProgress.InverseProgress => progressor.InverseProgress,
            TargetProgress.InverseAnimateProgress => progressor.InverseAnimateProgress,
            _ => Unknown(progressor, $"targetProgress: {targetProgress}"),
        };

    public static float GetTargetVariableValue(Progressor progressor, TargetVariable targetVariable) =>
        targetVariable switch
        {
            TargetVariable.MinValue => progressor.MinValue,
            TargetVariable.MaxValue => progressor.MaxValue,
            TargetVariable.Value => progressor.Value,
            TargetVariable.AnimateValue => progressor.AnimateValue,
            TargetVariable.Progress => progressor.Progress,
            TargetVariable.AnimateProgress => progressor.AnimateProgress,
            TargetVariable.InverseProgress => progressor.InverseProgress,
            TargetVariable.InverseAnimateProgress => progressor.InverseAnimateProgress,
            _ => Unknown(progressor, $"targetVariable: {targetVariable}"),
        };

    /// <summary>
    /// An enum field can hold a number without a name: (TargetProgress)9 logs "Not code for
    /// targetProgress: 9", and the target is then given the plain progress.
    /// </summary>
    private static float Unknown(Progressor progressor, string selector)
    {
        Log.Error($"Not code for {selector}");
        return progressor.Progress;
    }
}
