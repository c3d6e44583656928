/*
 * Registers a small text sheet in the UI group before the derived test's own body runs, so it is
 * in place when a test sets a language. "sample.untranslated" has no English entry on purpose.
 */
using Quarn.LocalizationSystem;
using Quarn.LocalizationSystem.Providers.SO;

namespace Tests.Localizing;

/// <summary>Adds a few texts of its own to the game's settings.</summary>
public abstract class LocalizationTest : EngineTest
{
    protected LocalizationTest() => AddSheet("Sample", new()
    {
        ["sample.greeting"] = new() { ["en"] = "hello  big world", ["vi"] = "ừ xin chào" },
        ["sample.reward"] = new() { ["en"] = "Level {0} pays {1}", ["vi"] = "Màn {0} thưởng {1}" },
        ["sample.untranslated"] = new() { ["vi"] = "chưa dịch" },
    });

    /// <summary>
    /// Hands over a factory, so the sheet object is made when it is asked for. Sheets have to be
    /// added before the language is set to be read with it.
    /// </summary>
    protected static void AddSheet(string name, OrderedDictionary<string, OrderedDictionary<string, string>> texts) =>
        Resources.Register($"{TextSheet.Folder}/{name}", () => new TextSheet { group = TextGroup.UI, texts = texts });
}
