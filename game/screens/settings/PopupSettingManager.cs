namespace UI;

/// <summary>The settings popup. Its controls look after themselves, so it only writes the version.</summary>
public sealed class PopupSettingManager : PopupController<PopupSettingManager>, IHasWindowId
{
    public Textel textVersion = null!;

    public static string WindowId => "Popup Setting";

    protected override void OnFirstFrame() => textVersion.Text = Application.Version;
}
