using Quarn.Utilities;

namespace Quarn.WindowSystem;

/// <summary>Blank windows to begin a screen from: on their own canvas, over their parent, or only a panel.</summary>
public sealed class LibraryWindowTemplate : SettingAsset<LibraryWindowTemplate>
{
    public Window? windowAnimator_Canvas_Overlay_Portrait;
    public Window? windowAnimator_Canvas_Overlay_Landscape;
    public Window? windowAnimator_Overlay;
    public Window? windowAnimator_NonOverlay;
    public Window? windowGlide_Canvas_Overlay_Portrait;
    public Window? windowGlide_Canvas_Overlay_Landscape;
    public Window? windowGlide_Overlay;
    public Window? windowGlide_NonOverlay;
}
