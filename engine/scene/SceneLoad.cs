namespace Quarn.Engine;

/// <summary>A scene load in progress.</summary>
public sealed class SceneLoad : IWaitCondition
{
    /// <summary>The progress at which a load waits for <see cref="AllowActivation"/>.</summary>
    public const float ReadyProgress = 0.9f;

    private readonly string name;

    internal SceneLoad(string name) => this.name = name;

    public bool AllowActivation { get; set; } = true;

    /// <summary>
    /// 0 at first, <see cref="ReadyProgress"/> when only activation is left, and 1 once the scene is active.
    /// </summary>
    public float Progress { get; private set; }

    public bool KeepWaiting => Progress < 1;

    /// <summary>Takes this frame's step, and says whether it was the last.</summary>
    internal bool Advance()
    {
        if (Progress < ReadyProgress)
        {
            Progress = ReadyProgress;
            return false;
        }

        if (!AllowActivation) return false;
        Scenes.Load(name);
        Progress = 1;
        return true;
    }
}
