using System.Text.Json.Serialization;
using KlakkaSystem;

namespace GameDataTable;

/// <summary>The strike effect of each ball model. An unknown id is logged, and throws.</summary>
public sealed class KlakkaBallTouchVfxTable : KlakkaBallTable<KlakkaBallTouchVfxTable, KlakkaBallTouchVfxRow>
{
    protected override string InstancePath => "Database/Klakka Ball Touch Vfx";

    public static KlakkaBallTouchVfx? GetTemplate(string id) => RequireRow(id).Template;
}

/// <summary>One model's strike effect. Rows may share a template.</summary>
public sealed class KlakkaBallTouchVfxRow : KlakkaBallRow
{
    public const string Folder = "Database/Klakka/Ball Touch Vfx/";

    public string linkTemplate = "";

    private KlakkaBallTouchVfx? templateCached;

    [JsonIgnore]
    public KlakkaBallTouchVfx? Template => templateCached ??= Resources.Load<KlakkaBallTouchVfx>(Folder + linkTemplate);
}
