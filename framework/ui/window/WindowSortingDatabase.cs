/*
 * Stores the list of window layers and works out where each one's sorting orders begin.
 * WindowSorting asks the shared Instance for a layer's start; the id is turned into a list
 * position, and the position into an order. List order therefore decides which layer is in front,
 * not the id.
 */
namespace Quarn.WindowSystem;

/// <summary>Divides the canvases' sorting orders into layers of windows.</summary>
public sealed class WindowSortingDatabase : DataAsset
{
    public const string windowSortingDatabaseFolderPath = "Quarn/WindowSystem/Window Sorting Database";
    public const string windowSortingDatabaseAssetPath = windowSortingDatabaseFolderPath + ".asset";

    public int activeWindowCapacityPerLayer = 20;

    public List<WindowSortingLayerData> listWindowSortingLayerData =
        [new(0, "Base"), new(1, "Bar"), new(2, "Popup"), new(3, "Front All")];

    private static WindowSortingDatabase? instance;
    private Dictionary<int, int>? dictIdToIndex;

    public static WindowSortingDatabase? Instance
    {
        get
        {
            // A failed load leaves the field null, so the next access tries again.
            instance ??= Resources.Load<WindowSortingDatabase>(windowSortingDatabaseFolderPath);
            if (instance is not null) return instance;
            Log.Error($"Cannot found Window Sorting Database at path: {windowSortingDatabaseAssetPath}");
            return null;
        }
    }

    /// <summary>The layer's position in the list, or -1.</summary>
    public int GetLayerIndexById(int layerId)
    {
        // Built on the first lookup and then kept, so later changes to the list are not seen. Two
        // layers with the same id make ToDictionary throw.
        dictIdToIndex ??= listWindowSortingLayerData.Index().ToDictionary(row => row.Item.id, row => row.Index);
        if (dictIdToIndex.TryGetValue(layerId, out var index)) return index;
        Log.Error($"Không tìm thấy index với window sorting layer id: {layerId}");
        return -1;
    }

    /// <summary>The first sorting order of the layer, or 0 for an unknown one.</summary>
    public int GetStartOrderInLayer(int layerId)
    {
        var index = GetLayerIndexById(layerId);
        if (index < 0) return 0;
        // The spacing of this layer and of those before it adds up. By default, Popup at index 2
        // starts at 2 * 20 + 15 = 55, and Base at 5.
        var spacing = listWindowSortingLayerData.Take(index + 1).Sum(layer => layer.spacingStart);
        return index * activeWindowCapacityPerLayer + spacing;
    }

    /// <summary>One layer, and how many orders stay free below it.</summary>
    public sealed class WindowSortingLayerData(int id, string name)
    {
        public int id = id;
        public string name = name;
        public int spacingStart = 5;

        public WindowSortingLayerData() : this(0, "") { }
    }
}
