using Quarn.Utilities;

namespace Quarn.ToastSystem;

/// <summary>Names the templates of the three kinds of toast. A kind that it leaves out gets the default one.</summary>
public sealed class ToastSetting : SettingAsset<ToastSetting>
{
    public ToastSingle? m_toastSingle;
    public ToastMultiple? m_toastMultiple;
    public ToastFlyUp? m_toastFlyUp;

    internal T? TemplateOf<T>() where T : Component => m_toastSingle as T ?? m_toastMultiple as T ?? m_toastFlyUp as T;
}
