/*
 * Lets a tester switch the modes of the fake ad network with buttons that name their next step.
 * The generic base looks the network up, reads its mode and passes that to the subclass's
 * Describe, whose one answer holds both the label and the mode to set. UpdateLabel uses the first
 * half; Button_OnClick uses the second, then relabels. The mode is kept in the network and not in
 * the button, so each enable and click reads it afresh.
 */
using Quarn.AdsSystem;
using Quarn.AdsSystem.AdsServices.Fake;

namespace CheatSystem;

/// <summary>Switches one mode of the fake ad network.</summary>
public abstract class ButtonCheatFakeAdsMode<TMode>(string modeName) : ButtonCheatWithLabel where TMode : struct, Enum
{
    private const string NoManager = "AdsManager instance not exist";

    /// <summary>
    /// Null while there is no ads manager. Both callers test for that: the label then shows the
    /// message, and a click logs it.
    /// </summary>
    private static FakeAdsService? Network =>
        AdsManager.Instance is null ? null : AdsManager.GetAdsService<FakeAdsService>("fake");

    protected abstract TMode GetMode(FakeAdsService network);

    protected abstract void SetMode(FakeAdsService network, TMode mode);

    /// <summary>The label in this mode, and the mode that a click leads to; null for a mode that is unknown.</summary>
    protected abstract (string Label, TMode Next)? Describe(TMode mode);

    protected sealed override void UpdateLabel()
    {
        if (Network is not { } network) textButton.key = NoManager;
        else if (DescribeWithLog(network) is { } state) textButton.key = state.Label;
    }

    protected sealed override void Button_OnClick()
    {
        if (Network is not { } network)
        {
            Log.Error(NoManager);
        }
        else if (DescribeWithLog(network) is { } state)
        {
            SetMode(network, state.Next);
            UpdateLabel();
        }
    }

    /// <summary>
    /// Logs a mode for which Describe has no case and returns null, on which the label keeps its
    /// old text and a click changes nothing.
    /// </summary>
    private (string Label, TMode Next)? DescribeWithLog(FakeAdsService network)
    {
        var state = Describe(GetMode(network));
        if (state is null) Log.Error($"Not code for {modeName}: {GetMode(network)}");
        return state;
    }
}

/// <summary>Turns the fake ad network on and off.</summary>
public sealed class ButtonCheat_ChangeAdsFakeActiveMode() : ButtonCheatFakeAdsMode<FakeAdsActiveMode>("activeMode")
{
    protected override FakeAdsActiveMode GetMode(FakeAdsService network) => network.ActiveMode;

    protected override void SetMode(FakeAdsService network, FakeAdsActiveMode mode) => network.ActiveMode = mode;

    /// <summary>
    /// Clicks lead from OnlyOnEditor to On, then to Off, then to On again, so they do not get back
    /// to OnlyOnEditor.
    /// </summary>
    protected override (string, FakeAdsActiveMode)? Describe(FakeAdsActiveMode mode) => mode switch
    {
        FakeAdsActiveMode.Off or FakeAdsActiveMode.OnlyOnEditor => ("Enable Fake Ads", FakeAdsActiveMode.On),
        FakeAdsActiveMode.On => ("Disable Fake Ads", FakeAdsActiveMode.Off),
        _ => null,
    };
}

/// <summary>Chooses whether fake ads show their screens or succeed at once.</summary>
public sealed class ButtonCheat_ChangeAdsFakeShowMode() : ButtonCheatFakeAdsMode<FakeAdsShowMode>("showMode")
{
    protected override FakeAdsShowMode GetMode(FakeAdsService network) => network.ShowMode;

    protected override void SetMode(FakeAdsService network, FakeAdsShowMode mode) => network.ShowMode = mode;

    protected override (string, FakeAdsShowMode)? Describe(FakeAdsShowMode mode) => mode switch
    {
        FakeAdsShowMode.Normal => ("Enable Fake Ads Silent", FakeAdsShowMode.Silent),
        FakeAdsShowMode.Silent => ("Disable Fake Ads Silent", FakeAdsShowMode.Normal),
        _ => null,
    };
}
