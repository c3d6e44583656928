/*
 * Exercises the node tree of a database: ids and keys, loading on first touch, deletion,
 * conversion between kinds, and the mending of damaged or unknown values. Most tests run on a
 * database over RecordingStorage, which serves documents from a dictionary and notes which ones
 * the tree marks as changed. A test puts JSON text under a document id, touches the tree and then
 * compares values, marks, messages or the JSON written back. Tests that need real files, closing
 * or reopening use Open and Reopen of the base class instead.
 */
using Quarn.JsonSystem;
using Quarn.SaveGameSystem;
using Quarn.SaveGameSystem.StorageServices;

namespace Tests.Saving;

public sealed class TreeTests : SaveTest
{
    private readonly RecordingStorage storage = new();
    /// <summary>
    /// It is not opened here. Tests that skip OpenDatabase rely on the first touch to load the
    /// root, so they must fill the storage before they touch it.
    /// </summary>
    private readonly Database database;

    public TreeTests() => database = new Database("memory", storage);

    [Fact]
    public void A_change_marks_exactly_the_documents_that_it_touches()
    {
        Assert.Equal("", Marks(database.OpenDatabase));
        Assert.Equal("db", Marks(() => database.AddChild("a")));
        // With its first child, "a" takes id 101 and gets a document of its own. The root document
        // changes as well, because it holds the entry of "a" and the id sequence.
        Assert.Equal("101 db", Marks(() => database["a"].AddChild("b")));
        // A plain value lives in the document of its parent, so only 101 is marked.
        Assert.Equal("101", Marks(() => database["a"]["b"].SetInt(0)));
        // Three documents change: 102 is new, 101 holds the entry of "b" that now carries the id,
        // and the root holds the raised id sequence.
        Assert.Equal("101 102 db", Marks(() => database["a"]["b"].AddChild()));
        Assert.Equal("", Marks(() => database["a"]["b"]["0"].GetInt()));
        Assert.Equal("", Marks(() => database.TryGetChild(out _, "a", "b", "missing")));
        Assert.Equal("", Marks(() => database["a"].DeleteChild("missing")));
        // A filtered delete marks the node's document even when the filter takes nothing, unlike
        // the delete of a missing key above.
        Assert.Equal("101", Marks(() => database["a"].DeleteAllChild(_ => false)));
        // Deleting everything also marks the documents of the nodes below, 101 and 102, so that
        // the store can remove them.
        Assert.Equal("101 102 db", Marks(database.DeleteAllChild));
        Assert.Equal("", Marks(database.DeleteAllChild));

        // Ids of deleted nodes are not given out again: after 101 and 102 the next is 103.
        Assert.Equal(103, database["next"]["child"].Parent!.NodeId);
        Assert.Contains("Has no child with this key to delete: missing", Messages);
    }

    [Theory, InlineData(true), InlineData(false)]
    public void Children_keep_their_order_and_generated_keys_skip_those_taken(bool atRoot)
    {
        SGContainer list = atRoot ? database : database["list"];
        Array.ForEach(["z", "0", "1"], key => list.AddChild(key));

        // The sequence would start at "0", but "0" and "1" are taken, so the generated key is "2".
        Assert.Equal("2", list.AddChild().Key);
        list.DeleteChildAt(1);
        list[2].Delete();
        // Deleting "2" does not free its key, because the sequence only moves forward.
        Assert.Equal("3", list.AddChild().Key);
        Assert.Equal(["z", "1", "3"], list.Select(child => child.Key));
        Assert.Equal("1", list.GetChildAt(1).Key);
        Assert.Throws<IndexOutOfRangeException>(() => list.GetChildAt(3));
        // Adding a child while the list is being enumerated must throw, and the enumeration must
        // still give back the lock, which the next line checks.
        Assert.Throws<InvalidOperationException>(() => list.Select(_ => list.AddChild()).ToList());
        Assert.False(database.SyncRoot.IsHeldByCurrentThread);
    }

    [Fact]
    public void Empty_keys_are_logged_and_change_nothing()
    {
        var node = database["a"];

        Assert.False(node.HasChild(""));
        Assert.False(database.TryGetChild(out _, Array.Empty<string>()));
        // So far nothing is logged: HasChild with an empty key and an empty path asked of the root
        // just answer false. The three calls that follow log one error each.
        Assert.Equal(0, ErrorCount);
        Assert.Equal("", Marks(() => Assert.Null(node[(object)null!])));
        Assert.False(database.TryGetChild(out _, "a", ""));
        Assert.False(node.TryGetChild(out _, Array.Empty<string>()));

        Assert.Equal((3, NodeType.Undefined), (ErrorCount, node.NodeType));
        ExpectError("Child key cannot empty");
        ExpectError("Child keys cannot empty");
    }

    [Fact]
    public void A_node_that_is_given_a_value_keeps_its_id_and_its_children()
    {
        var saved = Open();
        saved["a"]["b"].SetInt(1);
        // Giving "a" a value turns it into an Int, but its id stays in the entry, and with it the
        // link to document 101 that holds "b".
        saved["a"].SetInt(5);
        saved = Reopen(saved);

        Assert.Equal("""{"nIdSeq":101,"cSeq":-1,"childs":{"a":{"nType":20,"nId":101,"val":5}}}""", saved.ToJson());
        // The tuple is evaluated from left to right: reaching for "b" makes "a" an object again,
        // and only then is its type read.
        Assert.Equal((1, NodeType.Object), (saved["a"]["b"].IntValue, saved["a"].NodeType));
    }

    [Fact]
    public void Children_supplied_as_a_document_are_saved_once_their_node_has_an_id()
    {
        var saved = Open();
        // The supplied text carries no id, so "a" must be given one before "b" has a document to
        // be stored in.
        saved["a"].FromJson("""{"childs":{"b":{"nType":20,"val":7}}}""");
        Assert.Equal(7, saved["a"]["b"].IntValue);

        saved["c"].FromJson("""{"childs":{"d":{"nType":20,"val":7}}}""");
        // The children of "c" are deleted before anything has touched them, so neither they nor
        // "c" may turn up after the reopening.
        saved["c"].Delete();

        saved = Reopen(saved);
        Assert.Equal((7, false), (saved["a"]["b"].IntValue, saved.HasChild("c")));
    }

    [Fact]
    public void A_subtree_that_cannot_be_loaded_whole_is_not_deleted_in_part()
    {
        // Document 0 is the root and the others go by node id. Node 7 has no document and loads as
        // empty, but the text of node 8 is cut off. Since "a" comes first, a delete that worked as
        // it loaded would already have removed it when "b" fails.
        storage.Documents[0] = """{"childs":{"a":{"nType":1,"nId":7},"b":{"nType":1,"nId":8}}}""";
        storage.Documents[8] = "{";

        Assert.Equal("", Marks(() => Assert.Throws<FormatException>(database.DeleteAllChild)));
        Assert.Equal([false, false], database.Select(child => child.IsDeleted));
    }

    [Fact]
    public void A_document_is_read_at_the_first_touch_only_and_again_after_a_failure()
    {
        storage.Documents[0] = """{"childs":{"a":{"nType":1,"nId":7},"odd":3}}""";
        storage.Documents[7] = """{"childs":{"n":""";
        database.OpenDatabase();
        // Without a stored sequence, ids start from 100. An entry that is not an object, such as
        // the 3 under "odd", becomes a node without a type.
        Assert.Equal((100, NodeType.Undefined), (database.NodeIdSeq, database["odd"].NodeType));
        Assert.Throws<FormatException>(() => database["a"].ChildCount);

        // The failed load is not remembered, so the corrected text is read at the next touch.
        storage.Documents[7] = """{"cSeq":4,"childs":{"n":{"nType":22,"val":9.00719925474099E+15}}}""";
        Assert.Equal(storage.Documents[7], database["a"].ToJson());
        Assert.Equal(9007199254740990, database["a"]["n"].LongValue);
        storage.Documents.Clear();
        // Once a node is loaded, FromJson logs an error and leaves it as it is. The next key is
        // therefore 5, after the stored sequence of 4, and "n" still counts as a child.
        database["a"].FromJson("{}");

        ExpectError("Do thời gian có hạn");
        Assert.Equal(("5", 2), (database["a"].AddChild().Key, database["a"].ChildCount));
    }

    [Fact]
    public void A_big_integer_that_is_no_number_reads_as_0_and_the_values_beside_it_load()
    {
        // The bad numbers sit at the root and one level down, each beside other values, to show
        // that a bad entry does not stop its document from loading.
        storage.Documents[0] = """
            {"childs":{"a":{"nType":1,"nId":7},"top":{"nType":80,"val":"12x"},"int":{"nType":20,"val":"9x"}}}
            """;
        storage.Documents[7] = """
            {"childs":{"before":{"nType":22,"val":5},"deep":{"nType":80,"val":"12x"},"big":{"nType":80,"val":"-12"}}}
            """;

        database.OpenDatabase();
        Assert.Equal([5, 0, -12], database["a"].Select(child => (int)child.BigIntValue));
        Assert.Equal((NodeType.BigInteger, 0), (database["top"].NodeType, database["top"].IntValue));
        Assert.Equal(0, database["int"].IntValue);
        Assert.Equal(
            [
                "The big integer saved under \"top\" is not a number of its kind, so it reads as 0",
                "The big integer saved under \"deep\" is not a number of its kind, so it reads as 0",
            ],
            Messages.Where(message => message.StartsWith("The big integer")));
        Assert.Contains("""
            "deep":{"nType":80,"val":"0"}
            """, database["a"].ToJson());
    }

    public static TheoryData<int, string> NumbersWithoutANumber
    {
        get
        {
            var cases = new TheoryData<int, string>();
            // Six kinds with five unfit values each, and four numbers out of range, make 34 cases.
            foreach (var type in new[] { 20, 21, 22, 23, 50, 80 })
            {
                foreach (var value in new[] { "null", """{"a":1}""", "[1]", "true", "\"x\"" })
                    cases.Add(type, value);
            }
            // Past what the kind holds: a cast would give the largest value, which a count then takes below zero.
            foreach (var (type, value) in new[] { (20, "5000000000"), (20, "-1e30"), (50, "1e400"), (22, "1e30") })
                cases.Add(type, value);
            return cases;
        }
    }

    [Theory, MemberData(nameof(NumbersWithoutANumber))]
    public void A_number_saved_without_a_number_reads_as_0_says_so_once_and_is_written_back_in_its_kind(
        int type, string value)
    {
        // Both entries have the same kind. "seven" holds its number as a string, which each of
        // these kinds accepts, so only the other entry may be reported.
        string Entry(string stored) => $"{{\"nType\":{type},\"val\":{stored}}}";
        storage.Documents[0] = $"{{\"childs\":{{\"n\":{Entry(value)},\"seven\":{Entry("\"7\"")}}}}}";

        database.OpenDatabase();
        Assert.Equal(((NodeType)type, 0m, 7m), (database["n"].NodeType, database["n"].GetDecimal(),
            database["seven"].GetDecimal()));
        Assert.Single(Messages, message => message.Contains("\"n\""));
        // Kinds 23 and 80 are written as strings and the others as bare numbers, so their zeros
        // differ in the JSON.
        var zero = type is 23 or 80 ? "\"0\"" : "0";
        Assert.Contains($"\"n\":{{\"nType\":{type},\"val\":{zero}}}", database.ToJson());
    }

    [Fact]
    public void The_game_reads_a_number_that_the_store_could_not_as_its_own_default_and_in_its_own_kind()
    {
        const string Document = """
            {"childs":{"day":{"nType":80,"val":"DIGITS"},"music":{"nType":20,"val":null},"big":{"nType":80,"val":"12"}}}
            """;
        // With 20,001 digits the text is past the ten thousand that a big integer may have, so it
        // does not read.
        storage.Documents[0] = Document.Replace("DIGITS", new string('9', 20_001));

        database.OpenDatabase();
        Assert.Equal(
            (0, 100, 12), (database["day"].ReadIntOrMend(), database["music"].ReadIntOrMend(100),
                database["big"].ReadIntOrMend()));
        // The mended "day" changes from a big integer to an Int, the kind the caller reads it as.
        // The valid "big" keeps its own kind.
        Assert.Equal(
            [NodeType.Int, NodeType.Int, NodeType.BigInteger], database.Select(child => child.NodeType));
        Assert.Contains("""
            "music":{"nType":20,"val":100}
            """.Trim(), database.ToJson());
        // Loading has already told of the two bad numbers, so the mending adds no message of its
        // own.
        Assert.Equal(2, Messages.Count(message => message.Contains("is not a number")));
        Assert.DoesNotContain(Messages, message => message.StartsWith("The saved value"));
    }

    [Fact]
    public void An_object_saved_with_a_value_drops_the_value_and_keeps_its_children()
    {
        storage.Documents[0] = """{"childs":{"a":{"nType":1,"nId":7,"val":5},"b":{"nType":1,"val":5}}}""";
        storage.Documents[7] = """{"cSeq":-1,"childs":{"c":{"nType":20,"val":3}}}""";

        database.OpenDatabase();
        Assert.Equal((3, NodeType.Undefined), (database["a"]["c"].IntValue, database["b"].NodeType));
        // With an id, "a" stays an object and merely loses the value. Without one, "b" has no
        // children to find, so it falls back to type 0.
        Assert.Equal(
            """{"nIdSeq":100,"cSeq":-1,"childs":{"a":{"nType":1,"nId":7},"b":{"nType":0}}}""", database.ToJson());
        Assert.Equal(2, Messages.Count(message => message.Contains("is an object that carries a value")));
        // The emptied node can still be used: its first child gives it id 101.
        database["b"]["c"].SetInt(1);
        Assert.Equal(101, database["b"].NodeId);
    }

    [Theory, InlineData(24), InlineData(0), InlineData(-1), InlineData(999)]
    public void A_value_of_a_type_this_version_does_not_know_is_written_back_as_it_came(int type)
    {
        // Three dollar signs make only triple braces interpolate, so the single and double braces
        // of the JSON stand as they are.
        var entry = $$$"""{"nType":{{{type}}},"val":{"newer":[1,"two"]}}""";
        storage.Documents[0] = $$$"""{"childs":{"a":{"nType":1,"nId":7},"foreign":{{{entry}}}}}""";
        storage.Documents[7] = $$$"""{"cSeq":-1,"childs":{"deep":{{{entry}}}}}""";

        database.OpenDatabase();
        // Changing a neighbour in each document shows that the unknown entry is carried along when
        // the rest has changed.
        database["mine"].SetInt(1);
        database["a"]["mine"].SetInt(1);
        Assert.Contains($"\"foreign\":{entry}", database.ToJson());
        Assert.Contains($"\"deep\":{entry}", database["a"].ToJson());
        Assert.Equal(2, Messages.Count(message => message.Contains("which this version does not know")));
        // 0 is a type of this version, if one without a value; the others are told of once as read and once as written.
        var uncoded = type == 0 ? 0 : 2;
        Assert.Equal(uncoded, Messages.Count(message => message == "Chưa code cho value type này"));
        Assert.Equal(uncoded, Messages.Count(message => message == $"Chưa code cho value type này: {type}"));
        Assert.Equal(2 * uncoded, ErrorCount);
        AllowError("Chưa code cho value type này");

        if (type != 0)
        {
            // Keeping an unknown value does not make it readable: a getter throws and names the
            // type.
            var failure = Failure(() => database["foreign"].GetInt());
            Assert.Equal($"Not programmed for this value type yet: {type}", failure);
        }
        // Setting a value replaces the unknown entry, type and all.
        database["foreign"].SetString("mine now");
        Assert.Contains("""
            "foreign":{"nType":10,"val":"mine now"}
            """.Trim(), database.ToJson());
    }

    [Fact]
    public void The_bulk_loaders_load_the_direct_children_in_their_range()
    {
        var saved = Open();
        for (var i = 0; i < 5; i++)
            saved[i]["deeper"]["value"].SetInt(i);
        // Reopening gives a tree in which nothing below the root is loaded, so IsInitialized shows
        // what the loaders did.
        saved = Reopen(saved);

        // Both ends of the range are included, so 3 and 4 load two children. For the same reason 5
        // is out of range for five children.
        saved.InitializeChildRange(3, 4);
        Assert.Equal([false, false, false, true, true], saved.Select(child => child.IsInitialized));
        saved.InitializeAllChild();
        Assert.All(saved, child => Assert.True(child.IsInitialized && !child["deeper"].IsInitialized));
        Assert.Equal([0, 1, 2, 3, 4], saved.Select(child => child["deeper"]["value"].IntValue));
        Assert.Equal("FromIndex cannot larger toIndex", Failure(() => saved.InitializeChildRange(2, 1)));
        Assert.Throws<IndexOutOfRangeException>(() => saved.InitializeChildRange(0, 5));
    }

    [Theory, InlineData(false), InlineData(true)]
    public void A_store_without_a_lock_free_load_fails_the_bulk_loaders_and_reports_no_work(bool merged)
    {
        storage.Documents[0] = """{"childs":{"a":{"nType":1,"nId":7}}}""";
        var loaded = database;
        if (merged)
        {
            loaded = Open("FileMerge2");
            loaded["a"]["b"].SetInt(1);
            loaded = Reopen(loaded, "FileMerge2");
        }

        Assert.Equal((false, false), (loaded.IsStorageServiceHasRunningProcess(), loaded.HasChangesNeedWriteToStorage()));
        // The loader's exception arrives wrapped in an AggregateException, so the message is read
        // from the inner one.
        var failure = Assert.Throws<AggregateException>(loaded.InitializeAllChild).InnerException!;
        Assert.Equal(
            "InitializeAllChild will use LoadNodeDataJsonNoLock, but storage service in use not implement this method",
            failure.Message);
        Assert.False(loaded["a"].IsInitialized);
    }

    [Fact]
    public void Numbers_convert_to_one_another_and_to_nothing_else()
    {
        var node = database["n"];
        // A node without a value returns the caller's default, whatever the kind asked for.
        Assert.Equal((7, "x", true), (node.GetInt(7), node.GetString("x"), node.GetBool(true)));
        node.SetFloat(-2.5f);
        // Fractions are cut toward zero, so -2.5 gives -2 and not -3.
        Assert.Equal((-2L, -2, (BigInteger)(-2)), (node.LongValue, node.IntValue, node.BigIntValue));
        node.SetFloat(0.1f);
        // The float 0.1 becomes exactly 0.1 as a decimal, without binary digits behind it. As a
        // bool it is false, because it is cut to 0 first.
        Assert.Equal((0.1m, false), (node.DecimalValue, node.BoolValue));
        node.SetLong(1L << 32);
        // A long keeps only its low 32 bits as an int. For 2 to the power of 32 these are all
        // zero, so the bool is false too.
        Assert.Equal((0, false, 4294967296m), (node.IntValue, node.BoolValue, node.DecimalValue));
        node.SetDecimal(-3_000_000_000.9m);
        Assert.Equal((-3_000_000_000, (BigInteger)(-3_000_000_000)), (node.LongValue, node.BigIntValue));
        // A decimal does not wrap as a long does: -3,000,000,000 is below the int range, so the
        // conversion throws.
        Assert.Throws<OverflowException>(() => node.BoolValue);
        node.SetBigInt(BigInteger.Pow(10, 40));
        // 10 to the power of 40 is past the largest float, about 3.4e38, and becomes infinity,
        // whereas a decimal has no infinity and throws.
        Assert.Equal(float.PositiveInfinity, node.FloatValue);
        Assert.Throws<OverflowException>(() => node.DecimalValue);

        Assert.Equal("Node value is not string", Failure(() => node.GetDate()));
        node.SetString("1");
        Assert.Equal("Node value is not number", Failure(() => node.GetInt()));
        node.AddChild();
        Assert.Equal("Node value is not primitive", Failure(() => node.GetInt()));
    }

    [Fact]
    public void Every_date_getter_reads_every_stored_form()
    {
        var (node, moment) = (database["d"], new DateTime(2024, 3, 5, 7, 8, 9));
        node.SetDateTime(moment);
        Assert.Equal((moment.Date, moment), (node.DateValue, node.TimeValue));
        node.SetDate(moment);
        // A date is stored as text with the day first, and its time of day is lost.
        Assert.Equal(("05-03-2024", moment.Date), (node.StringValue, node.DateTimeValue));
        node.SetTime(moment);
        // A stored time has no date, so it is read as that time today.
        Assert.Equal((Calendar.Today + moment.TimeOfDay, Calendar.Today), (node.TimeValue, node.DateValue));
        // Only the time of day is compared, so a moment a year later still matches.
        Assert.True(node.EqualsTime(moment.AddYears(1)));
        node.SetString("");
        Assert.Equal(moment, node.GetDate(moment));
        node.SetString("hello");
        Assert.Throws<FormatException>(() => node.DateTimeValue);
    }

    [Fact]
    public void A_list_of_values_matches_by_the_rules_of_each_kind()
    {
        var numbers = database["numbers"];
        numbers.AddChildValueRange([1000f, 2f, 2f]);
        Assert.Equal(NodeType.Int, numbers.AddChildValue(true).NodeType);
        // Floats match within a tolerance: at 1000 a difference of 0.0005 is accepted and one of
        // 0.01 is not.
        Assert.Equal((true, false), (numbers.HasChildValue(1000.0005f), numbers.HasChildValue(1000.01f)));
        Assert.True(numbers.DeleteChildValue(2.00m));
        // Two children hold 2, under the keys "1" and "2". Only the first is deleted, and the
        // remaining keys are not renumbered.
        Assert.Equal(["0", "2", "3"], numbers.Select(child => child.Key));
        Assert.Equal((false, 3L), (numbers.TryGetChildValue("missing", 3L, out var fallback), fallback));

        numbers.AddChildValue("text");
        Assert.Equal("Node value is not number", Failure(() => numbers.DeleteAllChildValue((int _) => true)));
        // A string filter passes over the numbers instead of failing on them. The three that
        // remain also show that the failed int filter above deleted nothing, although it accepted
        // each number it saw.
        Assert.Equal((1, 3), (numbers.DeleteAllChildValue((string? _) => true), numbers.ChildCount));

        var (dates, noon) = (database["dates"], new DateTime(2024, 3, 5, 12, 0, 0));
        dates.AddChildValue_Date(noon);
        // The date is stored without its time, so the lookup with noon finds nothing, while the
        // delete goes by the date alone.
        Assert.Equal((false, true), (dates.HasChildValue_Date(noon), dates.DeleteChildValue_Date(noon)));
        database.AddChildValue_Time(noon);
        // The root also holds the objects "numbers" and "dates", which the filter must pass over.
        Assert.Equal(1, database.DeleteAllChildValue((DateTime time) => time.Hour == 12));
    }

    [Fact]
    public void Reading_and_setting_a_loaded_value_allocates_nothing()
    {
        // The first increment creates the nodes and marks the change, and with the writer stopped
        // nothing clears that state. The second increment is the one measured, by a counter that
        // covers this thread only.
        var saved = Open(withWriter: false);
        saved["a"]["b"].IntValue++;

        var before = GC.GetAllocatedBytesForCurrentThread();
        saved["a"]["b"].IntValue++;
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private string Marks(Action change)
    {
        // The marks are a sorted set, so the joined text does not depend on the order of marking
        // or on repeated marks.
        storage.Marked.Clear();
        change();
        return string.Join(' ', storage.Marked);
    }

    private sealed class RecordingStorage : StorageService
    {
        public SortedSet<string> Marked { get; } = [];
        /// <summary>
        /// Document texts by node id, with the root under 0. A missing id loads as null, meaning
        /// that nothing is stored.
        /// </summary>
        public Dictionary<long, string> Documents { get; } = [];

        public override void OpenService(Database database) { }
        public override void CloseService() { }
        public override void SaveAllChangesImmediately() { }
        public override JsonNode? LoadDatabaseDataJson(Database database) => Load(0);
        public override JsonNode? LoadNodeDataJson(SGNode node) => Load(node.NodeId);
        public override void SetDatabaseChanged(Database database) => Marked.Add("db");
        public override void SetNodeChanged(SGNode node) => Marked.Add($"{node.NodeId}");

        /// <summary>
        /// The text is parsed anew at each load, so a test can replace a document between two
        /// touches, and broken text throws from within the tree's own loading.
        /// </summary>
        private JsonNode? Load(long id) => Documents.TryGetValue(id, out var text) ? JsonNode.Parse(text) : null;
    }
}
