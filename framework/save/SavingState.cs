namespace Quarn.SaveGameSystem;

/// <summary>Whether what the game changes reaches the disk. The game tells the player when it does not.</summary>
public enum SavingState
{
    /// <summary>Each change is written a moment after it is made.</summary>
    Saving,

    /// <summary>The disk refuses the writes just now; the changes wait in memory, and are tried again.</summary>
    Failing,

    /// <summary>Part of the save may not be read, so nothing more is written in this run, lest it cost that part.</summary>
    Stopped,

    /// <summary>The save could not be opened: the game plays on an empty one in memory, and the next start tries again.</summary>
    Unavailable,
}
