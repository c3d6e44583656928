namespace Quarn.LocalizationSystem;

/// <summary>Which font and material each font id and material id stands for in each language.</summary>
public sealed class TxlLocalizationSetting : DataAsset
{
    public const string settingAssetPath = "Quarn/LocalizationSystem/Txl_Localization_Setting";

    public List<TxlFontInfo> listFontInfo = [new(0, "Default", [new(0, "Default")])];
    public List<TxlFontLocalization> listFontLocalization = [];
    public TxlLocalizationEditorSetting editorSetting = new();

    public static TxlLocalizationSetting? Instance =>
        field ??= Resources.Load<TxlLocalizationSetting>(settingAssetPath);

    public TxlFontLocalization? GetFontLocalization(string languageId) =>
        listFontLocalization.Find(fonts => fonts.languageId == languageId);

    public TxlFont? GetFont(string languageId, int fontId) =>
        GetFontLocalization(languageId)?.listFont.Find(font => font.id == fontId);

    public TxlMaterial? GetMaterial(string languageId, int fontId, int materialId) =>
        GetFont(languageId, fontId)?.listMaterial.Find(material => material.id == materialId);
}

/// <summary>The name of a font id, and of its material ids, in every language.</summary>
public sealed record TxlFontInfo(int id, string name, List<TxlMaterialInfo> listMaterialInfo);

/// <summary>The name of a material id.</summary>
public sealed record TxlMaterialInfo(int id, string name);

/// <summary>The fonts of one language.</summary>
public sealed record TxlFontLocalization(string languageId, List<TxlFont> listFont);

/// <summary>A font of one language, with its materials.</summary>
public sealed class TxlFont
{
    public int id;
    public Font? fontAsset;
    public List<TxlMaterial> listMaterial = [];
}

/// <summary>A material of one font.</summary>
public sealed class TxlMaterial
{
    public int id;
    public TextMaterial? material;

    public TxlMaterial Clone() => new() { id = id, material = material };
}

/// <summary>How an editing tool last showed the tables of fonts and materials.</summary>
public sealed class TxlLocalizationEditorSetting
{
    public List<string> listLanguageIdDisplayTabFont = ["vi", "en"];
    public List<float> listColumnWidthTableFont = [50, 100];
    public List<string> listLanguageIdDisplayTabMaterial = ["vi", "en"];
    public int fontIdDisplayOnTabMaterial;
    public List<float> listColumnWidthTableMaterial = [65, 100];
}
