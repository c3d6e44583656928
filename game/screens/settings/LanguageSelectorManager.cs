/*
 * Builds one item for each offered language the first time it is enabled, and keeps those items
 * afterwards. Every enable marks the current language again, since it may have changed in the
 * meantime. A tap moves the mark, saves the choice and then switches the language.
 */
using DataSystem.Language;
using Quarn.Extensions;
using Quarn.LocalizationSystem;

namespace UI.LanguageSelector;

/// <summary>Lists the languages on offer, and switches to and saves the one that is tapped.</summary>
public sealed class LanguageSelectorManager : Component
{
    public LanguageItemUI languageItemUiTemplate = null!;
    public RectTransform languageItemUiContainer = null!;
    public List<string> listLanguageIdIgnore = [];

    private List<LanguageItemUI>? listLanguageItemUI;

    protected override void OnEnable()
    {
        if (listLanguageItemUI is null)
        {
            languageItemUiContainer.DestroyAllChild();
            var offered = LocalizationManager.GetListLanguageId().Except(listLanguageIdIgnore);
            // The spread runs the lazy query here, once, so AddItem makes a single clone per id.
            // Except also drops repeated ids.
            listLanguageItemUI = [.. offered.Select(AddItem)];
        }

        Mark(LocalizationManager.CurrentLanguageId);
    }

    private LanguageItemUI AddItem(string id)
    {
        var item = languageItemUiTemplate.Clone(languageItemUiContainer);
        item.SceneObject.Name = id;
        item.SetLanguageId(id);
        item.ButtonAttached.OnClick.AddListener(() => Choose(id));
        return item;
    }

    private void Choose(string id)
    {
        Mark(id);
        LanguageDI.SetLanguageIdSelected(id);
        LocalizationManager.SetLanguage(id);
    }

    /// <summary>
    /// A null id matches no item and so clears every mark.
    /// </summary>
    private void Mark(string? id) => listLanguageItemUI?.ForEach(item => item.SetSelected(item.languageId == id));
}
