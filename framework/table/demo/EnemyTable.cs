using Quarn.DataTableSystem.SoTableSystem;

namespace DataTableSystem.Sample;

/// <summary>A sample table with one id. A project that tries it out supplies the asset.</summary>
public sealed class EnemyTable : SoTableOneId<EnemyTable, EnemyRow, string>
{
    protected override string InstancePath => "Database/Enemy Table";

    protected override string GetRowId(EnemyRow row) => row.id;
}

/// <summary>One enemy of the sample table.</summary>
public sealed class EnemyRow
{
    public string id = "";
    public EnemyType type;
    public int powerLevel;
    public Range range;
    public List<string> listReward = [];
    public string des1 = "";
    public string des2 = "";
}

/// <summary>The rank of a sample enemy.</summary>
public enum EnemyType
{
    Monster,
    Boss,
}

/// <summary>How near and how far a sample enemy reaches.</summary>
public struct Range
{
    public float min;
    public float max;
}
