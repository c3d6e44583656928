using KlakkaSystem;

namespace CheatSystem;

/// <summary>
/// Keeps the toy from being taken while a cheat popup covers it. The toy takes no notice of the interface, so a tap on
/// a button over its handle would start a run, and lose it.
/// </summary>
public sealed class ToyInputShield : Component
{
    private static int openCount;
    private static KlakkaPlayerController? shielded;

    protected override void OnEnable()
    {
        if (openCount++ > 0) return;
        shielded = Scenes.FindAll<KlakkaPlayerController>().Find(player => player.Enabled);
        shielded?.SetEnable(false);
    }

    protected override void OnDisable()
    {
        if (--openCount == 0 && shielded.IsAlive()) shielded.SetEnable(true);
    }
}
