namespace UI;

/// <summary>A tile that stands for the thing with this id.</summary>
public interface IUiHasId
{
    string Id { get; }
}

/// <summary>A tile that can be marked as the chosen one.</summary>
public interface IUiHasSelectStatus
{
    bool IsSelected { get; }

    void SetSelectStatus(bool isSelected);
}

/// <summary>A tile that shows whether the player owns what it stands for.</summary>
public interface IUiHasUnlockStatus
{
    bool IsUnlocked { get; }

    void SetUnlockStatus(bool isUnlocked);
}
