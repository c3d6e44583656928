namespace Quarn.LocalizationSystem.Providers.SO;

/// <summary>One file of the "Texts" folder: the texts of one topic, a line for each key.</summary>
public sealed class TextSheet : DataAsset
{
    public const string Folder = "Texts";

    public TextGroup group;

    /// <summary>By key, and then by language id.</summary>
    public OrderedDictionary<string, OrderedDictionary<string, string>> texts = [];

    /// <summary>Gathers every sheet into the provider that the settings name.</summary>
    [Resource("Quarn/LocalizationSystem/Text Provider")]
    private static LocalizationTextProviderSO BuildProvider() =>
        new() { listGroup = [.. Resources.LoadAll<TextSheet>(Folder).GroupBy(sheet => sheet.group).Select(Merge)] };

    private static LocalizationTextGroup Merge(IGrouping<TextGroup, TextSheet> sheets)
    {
        OrderedDictionary<string, LocalizationTextRow> rows = [];
        foreach (var sheet in sheets)
        {
            foreach (var (key, translations) in sheet.texts)
            {
                var row = new LocalizationTextRow(
                    key, [.. translations.Select(text => new LocalizationTextCell(text.Key, text.Value))]);
                // The provider refuses a whole group for one repeated key, which would leave every screen blank.
                if (!rows.TryAdd(key, row)) Log.Warning($"The text '{key}' in '{sheet.Name}' is in another sheet too");
            }
        }

        return new LocalizationTextGroup((int)sheets.Key, [.. rows.Values]);
    }
}
