/*
 * Draws one shop tile from state that its owner hands in. The owner sets the id, the unlock state
 * and onClick, then calls UpdateUI; after that, the two status setters redraw only the markers.
 */
using DataSystem;
using GameDataTable;
using GameItemSystem;

namespace UI;

/// <summary>One tile of the shop: a ball model, with a mark when it is chosen and a lock until it is owned.</summary>
public sealed class KlakkaBallModelItemUI : Component, IUiHasId, IUiHasSelectStatus, IUiHasUnlockStatus
{
    public Button button = null!;
    public Image imageIcon = null!;
    public Image imageBackground = null!;
    public Dictionary<KlakkaRarity, Sprite?> backgroundOfRarity = [];
    public SceneObject selectedUI = null!;
    public SceneObject lockedUI = null!;
    public Action? onClick;

    public string Id { get; set; } = "";
    public bool IsSelected { get; set; }
    public bool IsUnlocked { get; set; }

    public void UpdateUI()
    {
        UpdateIcon();
        UpdateMarkers();
    }

    public void UpdateIcon()
    {
        imageIcon.Sprite = GameItemTable.GetIcon(Id);
        // A rarity without an entry gives a null background rather than an exception.
        imageBackground.Sprite = backgroundOfRarity.GetValueOrDefault(KlakkaBallModelTable.GetRarity(Id));
    }

    public void SetSelectStatus(bool isSelected)
    {
        IsSelected = isSelected;
        UpdateMarkers();
    }

    public void SetUnlockStatus(bool isUnlocked)
    {
        IsUnlocked = isUnlocked;
        UpdateMarkers();
    }

    /// <summary>
    /// onClick is looked up at the tap, so it can be assigned after the tile is created.
    /// </summary>
    protected override void OnCreate() => button.OnClick.AddListener(() => onClick?.Invoke());

    private void UpdateMarkers()
    {
        selectedUI.SetActive(IsSelected);
        // Selection hides the lock even on a tile that is not owned, so the highlight of a random
        // draw lifts the lock while it rests there and puts it back on leaving.
        lockedUI.SetActive(!IsSelected && !IsUnlocked);
    }
}
