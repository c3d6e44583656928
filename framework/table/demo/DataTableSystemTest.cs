namespace DataTableSystem.Sample;

/// <summary>Shows a lookup in the sample table, and a row being added to it at run time.</summary>
public sealed class DataTableSystemTest : NodalBehaviour
{
    protected override void OnFirstFrame()
    {
        LogType("enemy_1");
        EnemyTable.PatchTable_AddRow(new EnemyRow { id = "enemy_3" });
        LogType("enemy_3");
    }

    private static void LogType(string id)
    {
        if (EnemyTable.GetRowByIdWithLog(id) is { } row) Log.Info(row.type.ToString());
    }
}
