using Quarn.LocalizationSystem;

namespace CheatSystem;

/// <summary>A button that does one cheat.</summary>
public abstract class ButtonCheatBase : NodalBehaviour
{
    /// <summary>By default the button of this object.</summary>
    public Button? button;

    protected override void OnCreate() => (button ??= GetComponent<Button>()!).OnClick.AddListener(Button_OnClick);

    protected abstract void Button_OnClick();
}

/// <summary>A cheat button whose label says what its next click will do.</summary>
public abstract class ButtonCheatWithLabel : ButtonCheatBase
{
    public TxlUILocalization textButton = null!;

    protected override void OnEnable() => UpdateLabel();

    protected abstract void UpdateLabel();
}
