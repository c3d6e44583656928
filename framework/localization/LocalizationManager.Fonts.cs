namespace Quarn.LocalizationSystem;

public static partial class LocalizationManager
{
    private static readonly Dictionary<int, Font?> fontsById = [];
    private static readonly Dictionary<(int FontId, int MaterialId), TextMaterial?> materialsById = [];
    private static readonly Dictionary<string, TxlFontInfo> fontInfosByName = [];
    private static readonly Dictionary<int, Dictionary<string, TxlMaterialInfo>> materialInfosByFontId = [];

    public static Font? GetTxlFontAsset(int fontId)
    {
        if (!fontsById.TryGetValue(fontId, out var font)) LogMissing($"Cannot find Txl Font Asset with id: {fontId}");
        return font;
    }

    public static TextMaterial? GetTxlMaterialAsset(int fontId, int materialId)
    {
        if (materialsById.TryGetValue((fontId, materialId), out var material)) return material;
        LogMissing(fontsById.ContainsKey(fontId)
            ? $"Cannot find Txl Font Material with material id {materialId} of font Id {fontId}"
            : $"Cannot find Font with id: {fontId}");
        return null;
    }

    /// <summary>-1 for an unknown name.</summary>
    public static int GetFontIdByName(string name) => fontInfosByName.GetValueOrDefault(Normalize(name))?.id ?? -1;

    /// <summary>-1 for an unknown font or name.</summary>
    public static int GetMaterialIdByName(int fontId, string name) =>
        materialInfosByFontId.GetValueOrDefault(fontId)?.GetValueOrDefault(Normalize(name))?.id ?? -1;

    private static void InitFontLookUp(LocalizationLanguage language)
    {
        fontsById.Clear();
        materialsById.Clear();
        fontInfosByName.Clear();
        materialInfosByFontId.Clear();
        if (TxlLocalizationSetting.Instance is not { } setting) return;
        if (setting.GetFontLocalization(language.id) is not { } localization)
        {
            Log.Error("Cannot find font localization with language id: " + language.id);
            return;
        }

        foreach (var font in localization.listFont)
        {
            fontsById.Add(font.id, font.fontAsset);
            foreach (var material in font.listMaterial) materialsById.Add((font.id, material.id), material.material);
        }

        foreach (var font in setting.listFontInfo)
        {
            fontInfosByName.Add(Normalize(font.name), font);
            materialInfosByFontId.Add(font.id, font.listMaterialInfo.ToDictionary(info => Normalize(info.name)));
        }
    }
}
