using GameDataTable;
using GameItemSystem;
using Quarn.SaveGameSystem;

namespace DataSystem;

/// <summary>The ball models that the player owns, and the one in use.</summary>
public static class KlakkaDI
{
    public const string defaultBallModelId = "klakka_ball_model_1";
    public const string defaultBallTouchVfxId = "klakka_ball_touch_vfx_1";
    public const string defaultBallTouchSfxId = "klakka_ball_touch_sfx_1";

    private const string klakka_key = "klakka";
    private const string ballModelIdSelected_key = "ballModelIdSelected";

    public static string BallModelIdSelected
    {
        get => Root[ballModelIdSelected_key].ReadStringOrMend(defaultBallModelId) ?? defaultBallModelId;
        private set => Root[ballModelIdSelected_key].SetString(value);
    }

    private static SGNode Root => SaveGame.Default[klakka_key];

    private static List<KlakkaBallModelRow> Models => KlakkaBallModelTable.Rows ?? [];

    /// <summary>Does not check that the model exists or is owned.</summary>
    public static void SelectBallModel(string id) => BallModelIdSelected = id;

    public static bool IsBallModelUnlocked(string id) => InventoryDI.HasInInventory(id);

    public static void UnlockBallModel(string id)
    {
        if (IsBallModelUnlocked(id)) Log.Info("Model đã unlock trước đó rồi");
        else InventoryDI.Add(id);
    }

    /// <summary>Grants the default model, and selects it unless the player has chosen a model that they own.</summary>
    public static void UnlockBallModelDefaultAndSelectIfNot()
    {
        UnlockBallModel(defaultBallModelId);
        var selected = BallModelIdSelected;
        if (KlakkaBallModelTable.GetRowById(selected) is null || !IsBallModelUnlocked(selected))
            SelectBallModel(defaultBallModelId);
    }

    public static List<string> GetListBallModelIdLocked() =>
        [.. Models.Select(row => row.Id).Where(id => !IsBallModelUnlocked(id))];

    /// <summary>Null when the player owns every model.</summary>
    public static string? GetRandomBallModelIdLocked() =>
        GetListBallModelIdLocked() is { Count: > 0 } locked ? locked[Rng.Range(0, locked.Count)] : null;

    public static string GetBallTouchVfxIdOfBallModel(string ballModelId) =>
        RowBeside(ballModelId, KlakkaBallTouchVfxTable.Rows)?.Id ?? defaultBallTouchVfxId;

    public static string GetBallTouchSfxIdOfBallModel(string ballModelId) =>
        RowBeside(ballModelId, KlakkaBallTouchSfxTable.Rows)?.Id ?? defaultBallTouchSfxId;

    // The three ball tables are paired by row position, not by id.
    private static TRow? RowBeside<TRow>(string ballModelId, List<TRow>? rows) where TRow : class =>
        rows?.ElementAtOrDefault(Models.FindIndex(row => row.Id == ballModelId));
}
