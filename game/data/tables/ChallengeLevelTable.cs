using System.Text.Json.Serialization;
using Quarn.DataTableSystem.SoTableSystem;

namespace GameDataTable;

/// <summary>The levels of the challenge mode, numbered from 1.</summary>
public sealed class ChallengeLevelTable : SoTableOneId<ChallengeLevelTable, ChallengeLevelRow, int>
{
    protected override string InstancePath => "Database/Challenge Level";

    protected override int GetRowId(ChallengeLevelRow row) => row.level;
}

/// <summary>One level: so many strikes within so many seconds, for so many coins.</summary>
public sealed class ChallengeLevelRow
{
    public int level;
    public int time;
    public int scoreGoal;
    public int coinReward;

    [JsonIgnore] public int Level => level;
    [JsonIgnore] public int Time => time;
    [JsonIgnore] public int ScoreGoal => scoreGoal;
    [JsonIgnore] public int CoinReward => coinReward;
}
