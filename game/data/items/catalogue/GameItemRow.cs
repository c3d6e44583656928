using System.Text.Json.Serialization;

namespace GameItemSystem;

/// <summary>What an item is to the game.</summary>
public enum GameItemType
{
    Null = -1,
    Normal,
    Money,
    Energy,
    KlakkaBallModel,
    KlakkaBallTouchVfx,
    KlakkaBallTouchSfx,
}

/// <summary>One item of the catalogue.</summary>
public sealed class GameItemRow
{
    public const string defaultNameSpace = "GameItemSystem";
    public const string defaultDataHandlerClassName = defaultNameSpace + ".GameItemDataHandler";
    public const string defaultParentLinkIcon = "Database/Game Item/Icon";

    public string id = null!;
    public GameItemType type = GameItemType.Normal;
    public AmountType amountType = AmountType.Long;

    /// <summary>Whether the inventory keeps one running amount, rather than an entry for each addition.</summary>
    public bool isSingleton = true;

    /// <summary>Whether the item unpacks into others, which takes a handler of its own.</summary>
    public bool isNested;

    public string? keyName;
    public string? parentLinkIcon;
    public string? linkIcon;

    /// <summary>The name, without namespace, of a class in <see cref="GameItemDataHandlerRegistry"/>.</summary>
    public string? dataHandlerClass;

    private Sprite? iconCached;
    private GameItemDataHandler? dataHandler;

    [JsonIgnore] public string Id => id;
    [JsonIgnore] public GameItemType Type => type;
    [JsonIgnore] public AmountType AmountType => amountType;
    [JsonIgnore] public bool IsSingleton => isSingleton;
    [JsonIgnore] public bool IsNested => isNested;
    [JsonIgnore] public string? KeyName => keyName;
    [JsonIgnore] public Sprite? Icon => iconCached ??= Resources.Load<Sprite>($"{IconFolder}/{linkIcon}");
    [JsonIgnore] public GameItemDataHandler DataHandler => dataHandler ??= CreateDataHandler();

    private string IconFolder => string.IsNullOrEmpty(parentLinkIcon) ? defaultParentLinkIcon : parentLinkIcon;

    private GameItemDataHandler CreateDataHandler()
    {
        var handler = GameItemDataHandlerRegistry.Create(string.IsNullOrEmpty(dataHandlerClass)
            ? defaultDataHandlerClassName
            : $"{defaultNameSpace}.{dataHandlerClass}");
        GameItemDataHandler.SetInfoToHandle(handler, amountType, id);
        return handler;
    }
}
