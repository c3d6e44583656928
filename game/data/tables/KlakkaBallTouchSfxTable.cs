using System.Text.Json.Serialization;
using Quarn.AudioSystem;

namespace GameDataTable;

/// <summary>The strike sound of each ball model. An unknown id is logged, and throws.</summary>
public sealed class KlakkaBallTouchSfxTable : KlakkaBallTable<KlakkaBallTouchSfxTable, KlakkaBallTouchSfxRow>
{
    protected override string InstancePath => "Database/Klakka Ball Touch Sfx";

    public static AudioAsset? GetAudioAsset(string id) => RequireRow(id).AudioAsset;
}

/// <summary>One model's strike sound. Rows may share a sound.</summary>
public sealed class KlakkaBallTouchSfxRow : KlakkaBallRow
{
    public const string Folder = "Database/Klakka/Ball Touch Sfx/";

    public string linkAudioAsset = "";

    private AudioAsset? audioAssetCached;

    [JsonIgnore]
    public AudioAsset? AudioAsset => audioAssetCached ??= Resources.Load<AudioAsset>(Folder + linkAudioAsset);
}
