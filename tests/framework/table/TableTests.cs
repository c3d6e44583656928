/*
 * Checks the tables that keep their rows in a list and look them up through a map of one to four
 * ids. A table is a single instance loaded through Resources by its InstancePath, so a test
 * registers a factory first and then works through static members. The private tables use
 * characters of a string as ids, which lets a row such as a1 show its own keys. The sample table
 * is read from a JSON file instead.
 */
using DataTableSystem.Sample;
using Quarn.DataTableSystem.SoTableSystem;

namespace Tests.Tables;

public sealed class TableTests : EngineTest
{
    [Fact]
    public void The_sample_reads_its_file_once_it_is_there_and_takes_a_new_row()
    {
        // Asked before anything is registered, so the lookup logs an error and returns null. The
        // failure is not remembered: the same lookup succeeds below once the factory exists.
        Assert.Null(EnemyTable.GetRowById("enemy_1"));
        ExpectError("Get Instance failed!");

        var file = Path.Combine(Application.DataFolder, "enemies.json");
        File.WriteAllText(file, """{ "rows": [{ "id": "enemy_1", "type": "Boss", "range": { "max": 2.5 } }] }""");
        Resources.Register("Database/Enemy Table", () => (EnemyTable)JsonAssets.Read(file, typeof(EnemyTable)));
        new SceneObject("Demo").AddComponent<DataTableSystemTest>();
        Step();

        Assert.Equal(["Boss", "Monster"], Messages.TakeLast(2));
        Assert.Equal(2.5f, EnemyTable.GetRowById("enemy_1")!.range.max);
        // The sample component has added enemy_3 behind the row that came from the file.
        Assert.Equal(["enemy_1", "enemy_3"], EnemyTable.Rows!.Select(row => row.id));
    }

    [Fact]
    public void Patches_keep_the_list_and_the_map_in_step()
    {
        Fill<ByOne>("1", "2");

        // The id is the first character, so 1x collides with the row 1 and is refused. Replacing
        // needs an existing id and refuses 9.
        Assert.False(ByOne.PatchTable_AddRow("1x"));
        Assert.False(ByOne.PatchTable_ReplaceRow('9', "9"));
        Assert.True(ByOne.PatchTable_ReplaceRow('1', "new"));
        Assert.Equal(["new", "2"], ByOne.Rows!);
        Assert.Equal("new", ByOne.GetRowById('1'));
        Assert.Null(ByOne.GetRowByIdWithLog('9'));
        ExpectError("Cannot find row with id: 9");
    }

    [Fact]
    public void Replacing_a_group_takes_its_old_rows_out_of_the_list()
    {
        Fill<ByTwo>("a1", "b1", "a2");

        Assert.True(ByTwo.PatchTable_AddRow("c1"));
        Assert.False(ByTwo.PatchTable_AddRow("c1x"));
        Assert.True(ByTwo.PatchTable_ReplaceRow('b', '1', "b1x"));
        // The list goes from a1, b1x, a2, c1 to b1x, c1, a8, a7. A single replaced row keeps its
        // place, while a replaced group loses its old rows and has the new ones appended in the
        // order of the dictionary.
        Assert.True(ByTwo.PathTable_ReplaceDictRowById1('a', new() { ['8'] = "a8", ['7'] = "a7" }));

        Assert.Equal(["b1x", "c1", "a8", "a7"], ByTwo.Rows!);
        Assert.Equal(["a8", "a7"], ByTwo.GetListRowById('a'));
        Assert.Null(ByTwo.GetRowById('a', '1'));
        ExpectError("Đã tồn tại row này trong table: c - 1");
    }

    [Fact]
    public void Deep_lookups_gather_rows_by_level_and_name_the_first_missing_id()
    {
        Fill<ByThree>("aaa", "aba", "aab");
        Fill<ByFour>("aaaa", "abaa", "aaba", "aaab");

        // Rows come out grouped by level, not in the order they were added: aab precedes aba
        // because it shares the second id with aaa.
        Assert.Equal(["aaa", "aab", "aba"], ByThree.GetListRowById('a'));
        Assert.Equal(["aaaa", "aaab", "aaba", "abaa"], ByFour.GetListRowById('a'));
        Assert.Equal("aab", ByThree.GetRowByIdWithLog('a', 'a', 'b'));
        Assert.Empty(ByFour.GetListRowById('a', 'z', 'a'));

        // The search stops at the first level without a match, so x, y, z reports only Id1
        // although the other two are missing as well.
        ByThree.GetRowByIdWithLog('x', 'y', 'z');
        ByThree.GetRowByIdWithLog('a', 'y', 'z');
        ByFour.GetDictRowByIdWithLog('a', 'a', 'z');
        AllowError("not exist");
        Assert.Equal(["Id1 not exist: x", "Id2 not exist: y", "Id3 not exist: z"], Messages.TakeLast(3));
    }

    [Fact]
    public void A_duplicate_id_fails_a_one_id_table_once_and_a_deeper_table_every_time()
    {
        Fill<ByOne>("1", "1x", "2");
        Fill<ByTwo>("a1", "a1x");
        Assert.Equal(3, ByOne.Rows!.Count);

        // The map is built at the first lookup, not when Rows is read. It fails at 1x with only
        // row 1 entered, and later lookups use that partial map, so 2 is not found. The table with
        // two ids starts its map anew at each access and throws again.
        Assert.Throws<ArgumentException>(() => ByOne.GetRowById('1'));
        Assert.Equal(("1", null), (ByOne.GetRowById('1'), ByOne.GetRowById('2')));
        Assert.Throws<ArgumentException>(() => ByTwo.DictRow);
        Assert.Throws<ArgumentException>(() => ByTwo.DictRow);
    }

    private static void Fill<T>(params string[] rows) where T : SoTable<T, string>, new()
    {
        // The path registered must equal InstancePath, and this must precede Rows, which loads the
        // instance. The rows go in before a lookup builds the map from them.
        Resources.Register(typeof(T).Name, () => new T());
        SoTable<T, string>.Rows!.AddRange(rows);
    }

    // In these tables a row is a text whose first letters are its ids.
    private sealed class ByOne : SoTableOneId<ByOne, string, char>
    {
        protected override string InstancePath => nameof(ByOne);
        protected override char GetRowId(string row) => row[0];
    }

    private sealed class ByTwo : SoTableTwoId<ByTwo, string, char, char>
    {
        protected override string InstancePath => nameof(ByTwo);
        protected override void GetRowId(string row, out char a, out char b) => (a, b) = (row[0], row[1]);
    }

    private sealed class ByThree : SoTableThreeId<ByThree, string, char, char, char>
    {
        protected override string InstancePath => nameof(ByThree);

        protected override void GetRowId(string row, out char a, out char b, out char c) =>
            (a, b, c) = (row[0], row[1], row[2]);
    }

    private sealed class ByFour : SoTableFourId<ByFour, string, char, char, char, char>
    {
        protected override string InstancePath => nameof(ByFour);

        protected override void GetRowId(string row, out char a, out char b, out char c, out char d) =>
            (a, b, c, d) = (row[0], row[1], row[2], row[3]);
    }
}
