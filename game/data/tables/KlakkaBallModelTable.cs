using System.Text.Json.Serialization;
using DataSystem;
using KlakkaSystem;

namespace GameDataTable;

/// <summary>The ball models, in the shop's order. An unknown id is logged, and throws.</summary>
public sealed class KlakkaBallModelTable : KlakkaBallTable<KlakkaBallModelTable, KlakkaBallModelRow>
{
    protected override string InstancePath => "Database/Klakka Ball Model";

    public static KlakkaRarity GetRarity(string id) => RequireRow(id).Rarity;

    public static KlakkaBallModel? GetTemplate(string id) => RequireRow(id).Template;

    public static int CountListRowOfRarity(KlakkaRarity rarity) => GetListIdOfRarity(rarity).Count;

    public static List<string> GetListIdOfRarity(KlakkaRarity rarity) =>
        [.. (Rows ?? []).Where(row => row.Rarity == rarity).Select(row => row.Id)];
}

/// <summary>One ball model. Its id is also its item id.</summary>
public sealed class KlakkaBallModelRow : KlakkaBallRow
{
    public const string Folder = "Database/Klakka/Ball Model/";

    public KlakkaRarity rarity;
    public string linkTemplate = "";

    private KlakkaBallModel? templateCached;

    [JsonIgnore] public KlakkaRarity Rarity => rarity;

    [JsonIgnore]
    public KlakkaBallModel? Template => templateCached ??= Resources.Require<KlakkaBallModel>(Folder + linkTemplate);
}
