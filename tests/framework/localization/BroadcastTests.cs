/*
 * Checks who hears a language change, in which order, and for how long. Listeners append to
 * `calls`, `SetLanguage` triggers the broadcast, and the list is compared at the end.
 */
using static Quarn.LocalizationSystem.LocalizationManager;

namespace Tests.Localizing;

public sealed class BroadcastTests : EngineTest
{
    private readonly List<string> calls = [];

    [Fact]
    public void Persistent_listeners_come_first_and_alone_outlive_the_scene()
    {
        ListenOnLanguageChanged(id => calls.Add($"scene {id}"));
        var ofScene = ListenOnLanguageChanged(() => calls.Add("scene"));
        ListenOnLanguageChangedPersistent(id => calls.Add($"run {id}"));
        // A throwing listener is logged and must not keep "run" from being called after it.
        ListenOnLanguageChangedPersistent(() => throw new InvalidOperationException("broken"));
        ListenOnLanguageChangedPersistent(() => calls.Add("run"));
        SetLanguage("vi");
        LoadEmptyScene();
        SetLanguage("id");

        // Within either kind, listeners without a parameter come before those that take the id,
        // although the id ones were added first.
        Assert.Equal(["run", "run vi", "scene", "scene vi", "run", "run id"], calls);
        Assert.False(UnListenOnLanguageChanged(ofScene));
        ExpectError("broken");
    }

    [Fact]
    public void Listeners_may_be_added_and_removed_during_a_broadcast()
    {
        ListenOnLanguageChanged(First);
        ListenOnLanguageChanged(Removed);
        ListenOnLanguageChanged(() => calls.Add("last"));
        SetLanguage("vi");
        SetLanguage("en");
        Assert.Equal(["first", "last", "last", "added"], calls);

        void Removed() => calls.Add("removed");

        // Changes made during a broadcast act unevenly: the removed listener is silent at once,
        // while the added one is first heard at the next language.
        void First()
        {
            calls.Add("first");
            Assert.True(UnListenOnLanguageChanged(First) && UnListenOnLanguageChanged(Removed));
            ListenOnLanguageChanged(() => calls.Add("added"));
        }
    }
}
