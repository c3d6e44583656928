namespace Quarn.PopupNotify;

/// <summary>Names the template of the default yes/no popup.</summary>
public sealed class PopupYesNoSetting : DataAsset
{
    public PopupYesNo? m_default;

    public static PopupYesNoSetting? Instance =>
        field ??= Resources.LoadAll<PopupYesNoSetting>(NotifyTemplates.SettingsFolder).FirstOrDefault();
}

/// <summary>Names the template of the default notify popup.</summary>
public sealed class PopupNotifySmallLibrary : DataAsset
{
    public PopupNotifySmall? m_default;

    public static PopupNotifySmallLibrary? Instance =>
        field ??= Resources.LoadAll<PopupNotifySmallLibrary>(NotifyTemplates.SettingsFolder).FirstOrDefault();
}
