/*
 * Plays the flying reward for an item by storing the item's icon and then calling the inherited
 * Play; CreateCell puts the stored icon on each cell it makes. The icon must be stored before the
 * inherited call, or cells made during that call would show the previous item. The field holds one
 * icon at a time, so a cell made after a second Play shows the second item's icon.
 */
using GameItemSystem;

namespace Quarn.UI;

/// <summary>The flying reward whose cells show the icon of whichever item it is played for.</summary>
public sealed class GameItemEmissionAndFlyEffectUI : EmissionAndFlyEffectUI
{
    private Sprite? currentGameItemIcon;

    public void Play(
        string gameItemId,
        Camera? emissionCamera, Vector3 emissionWorldPoint, Camera? destCamera, Vector3 destWorldPoint,
        long totalCellValue, int maxCell, Action<long>? onCellFinished, Action? onFinished)
    {
        currentGameItemIcon = GameItemTable.GetIcon(gameItemId);
        Play(
            emissionCamera, emissionWorldPoint, destCamera, destWorldPoint,
            totalCellValue, maxCell, onCellFinished, onFinished);
    }

    public void Play(
        string gameItemId, Transform emissionPoint, Transform destFlyPoint, long totalCellValue, int maxCell,
        Action<long>? onCellFinished, Action? onFinished)
    {
        currentGameItemIcon = GameItemTable.GetIcon(gameItemId);
        Play(emissionPoint, destFlyPoint, totalCellValue, maxCell, onCellFinished, onFinished);
    }

    public void Play(
        string gameItemId, Transform emissionPoint, Transform destFlyPoint, long totalCellValue,
        Action<long>? onCellFinished, Action? onFinished) =>
        Play(gameItemId, emissionPoint, destFlyPoint, totalCellValue, defaultMaxCell, onCellFinished, onFinished);

    protected override SceneObject CreateCell()
    {
        var cell = base.CreateCell();
        // Throws if the inherited cell has no Image. The icon is set only at creation, and nothing
        // here updates cells that already exist.
        cell.GetComponent<Image>()!.Sprite = currentGameItemIcon;
        return cell;
    }
}
