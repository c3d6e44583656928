/*
 * Checks how resources are found, shared, prepared and reported when they fail. Some come from
 * files in the store, others from builders that a test registers under a path. ReadOffer takes a
 * third way: it writes a JSON file to the platform's data folder and loads it from there, so that
 * broken data need not lie in the store. The asset classes at the end exist for their member
 * types, which decide whether a file may be read on a worker.
 */
namespace Tests.ResourceStore;

public sealed class ResourceTests : EngineTest
{
    private const string CoinIcon = "Art/Icons/coin";

    [Fact]
    public void A_resource_is_shared_whatever_the_spelling_of_its_path()
    {
        var coin = Resources.Load<Sprite>(CoinIcon)!;

        Assert.Equal("coin", coin.Name);
        Assert.Same(coin, Resources.Load<Sprite>(@"art\icons\COIN"));
        Assert.Contains(coin, Resources.LoadAll<Sprite>("Art/Icons"));
        // "Art/Ico" is the beginning of a folder's name but no folder, so a plain comparison of
        // prefixes would wrongly find the coin.
        Assert.Empty(Resources.LoadAll<Sprite>("Art/Ico"));
    }

    [Fact]
    public void A_missing_or_broken_resource_is_null_and_logged_with_its_path()
    {
        Resources.Register<SceneObject>("Broken", () => throw new InvalidOperationException("no parts"));
        Assert.Null(Resources.Load<Sprite>("Nowhere"));
        Assert.Null(Resources.Load<SceneObject>(CoinIcon));
        Assert.Null(Resources.Require<Sprite>("Nowhere"));
        Assert.Null(Resources.Load<SceneObject>("Broken"));
        Assert.Null(Resources.Load<SceneObject>("Broken"));
        ExpectError("'Nowhere' is missing");
        ExpectError("Cannot load 'Broken': no parts");
        // "Nowhere" and "Broken" are each asked for twice but logged once, and asking for the coin
        // as the wrong type adds no error.
        Assert.Equal(2, Logs.Count(entry => entry.Level >= LogLevel.Error));
    }

    [Fact]
    public async Task The_files_are_prepared_on_a_worker_and_no_builder_runs_there()
    {
        var built = 0;
        // The path is that of a real file. The size of 1 by 1 found below shows that the builder
        // takes precedence over it.
        Resources.Register<Sprite>(CoinIcon, () =>
        {
            built++;
            return Sprite.White;
        });

        await Resources.PrepareInBackground(typeof(Offer).Assembly);

        // Builders may create scene objects, so they have to wait for a Load on the caller's
        // thread.
        Assert.Equal(0, built);
        Assert.Equal(new Vector2(1), Resources.Load<Sprite>(CoinIcon)!.Size);
        Assert.Equal(1, built);
    }

    /// <summary>
    /// The check has to look through fields, properties, lists, dictionaries and nested classes:
    /// Offer holds a sprite directly, Shelf only in a dictionary inside the rows of a list.
    /// </summary>
    [Theory]
    [InlineData(typeof(Note), true)]
    [InlineData(typeof(Offer), false)]
    [InlineData(typeof(Shelf), false)]
    public void Only_a_data_file_that_loads_no_other_resource_is_read_on_the_worker(Type type, bool readAhead) =>
        Assert.Equal(readAhead, JsonAssets.RefersToNothing(type));

    [Fact]
    public void No_path_leads_out_of_the_store()
    {
        var outside = Path.Combine(Platform.DataFolder, "outside");
        // The file exists and is valid, so a null below can only mean that the path was refused.
        // It is tried as an absolute path and as one relative to the store.
        File.WriteAllText(outside + ".json", "{}");
        var store = Path.Combine(AppContext.BaseDirectory, "resources");

        Assert.All([outside, Path.GetRelativePath(store, outside)], path => Assert.Null(Resources.Load<Offer>(path)));
    }

    [Fact]
    public void A_data_file_names_other_resources_by_path_and_survives_one_that_is_missing()
    {
        Resources.Register("Stall", () => new SceneObject("Stall").AddComponent<CanvasGroup>());
        var offer = ReadOffer($$"""
            {
              "icon": "{{CoinIcon}}", "extras": ["Gone", "{{CoinIcon}}"], "stall": "Stall",
              "tint": "#ff0000", "day": "Friday"
            }
            """)!;

        Assert.Same(Resources.Load<Sprite>(CoinIcon), offer.Icon);
        // The missing extra is left out of the list; it leaves no null behind.
        Assert.Equal([offer.Icon!], offer.Extras);
        // The builder returns a component, yet the path serves both as that component and as its
        // scene object.
        Assert.Same(Resources.Load<SceneObject>("Stall"), offer.Stall!.SceneObject);
        Assert.Equal((new Color(1, 0, 0), DayOfWeek.Friday), (offer.Tint, offer.Day));
        ExpectError("'Gone' is missing");
    }

    /// <summary>
    /// The cases are text that breaks off, valid JSON that holds no object, and a colour in a form
    /// that cannot be read.
    /// </summary>
    [Theory, InlineData("{ \"icon\": "), InlineData("null"), InlineData("{ \"tint\": \"red\" }")]
    public void A_broken_data_file_is_logged_with_its_path(string json)
    {
        Assert.Null(ReadOffer(json));
        ExpectError("Cannot load 'offer'");
    }

    private Offer? ReadOffer(string json)
    {
        File.WriteAllText(Path.Combine(Platform.DataFolder, "offer.json"), json);
        // The entry is found by its path without the extension. The cast lets a null through,
        // which is what a broken file gives.
        return (Offer?)ResourceFiles.List(Platform.DataFolder).Single(entry => entry.IsAt("offer")).Load(typeof(Offer));
    }

    private sealed class Offer : DataAsset
    {
        public Sprite? Icon { get; set; }
        public List<Sprite> Extras { get; set; } = [];
        public CanvasGroup? Stall { get; set; }
        public Color Tint { get; set; }
        public DayOfWeek Day { get; set; }
    }

    private sealed class Note : DataAsset
    {
        public string title = "";
        public OrderedDictionary<string, List<string>> lines = [];
        public Color Ink { get; set; }
        public DayOfWeek Day { get; set; }
    }

    /// <summary>Its sprites are deep inside, in the rows of a list.</summary>
    private sealed class Shelf : DataAsset
    {
        public List<Row> rows = [];

        public sealed class Row
        {
            public Dictionary<string, Sprite?> icons = [];
        }
    }
}
