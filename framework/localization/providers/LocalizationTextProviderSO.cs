namespace Quarn.LocalizationSystem.Providers.SO;

/// <summary>Provides texts from one table for each group.</summary>
public sealed class LocalizationTextProviderSO : LocalizationTextProvider
{
    public List<LocalizationTextGroup> listGroup = [];

    /// <summary>A row that lacks the language gives an empty text. A repeated key throws.</summary>
    public override Dictionary<string, string> LoadData(LocalizationLanguage language, LocalizationGroup group)
    {
        var rows = listGroup.Find(table => table.groupId == group.id)?.listRow ?? [];
        return rows.ToDictionary(
            row => row.key,
            row => row.listColumn.Find(cell => cell.languageId == language.id)?.text ?? "");
    }
}

/// <summary>The table of one group.</summary>
public sealed record LocalizationTextGroup(int groupId, List<LocalizationTextRow> listRow);

/// <summary>One key, with a cell for each language.</summary>
public sealed record LocalizationTextRow(string key, List<LocalizationTextCell> listColumn);

/// <summary>One text in one language.</summary>
public sealed record LocalizationTextCell(string languageId, string text);
