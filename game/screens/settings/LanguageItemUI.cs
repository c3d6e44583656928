using Quarn.LocalizationSystem;

namespace UI.LanguageSelector;

/// <summary>One language in the list: its flag, its name, and a mark while it is the current one.</summary>
public sealed class LanguageItemUI : Component
{
    private const string IconFolder = "Language Icon";

    public Image icon = null!;
    public TxlUILocalization textName = null!;
    public Button button = null!;
    public SceneObject imageSelected = null!;

    public string languageId { get; private set; } = "";
    public Button ButtonAttached => button;

    public void SetLanguageId(string id)
    {
        languageId = id;
        icon.Sprite = Resources.Load<Sprite>($"{IconFolder}/{id}");
        // An image without a picture would be drawn as a plain square.
        icon.Enabled = icon.Sprite is not null;
        textName.key = id;
    }

    public void SetSelected(bool selected) => imageSelected.SetActive(selected);
}
