namespace Quarn.Engine;

/// <summary>What an animation can move. A position is the anchored one in the UI, and else the local one.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    Angle,
    Scale,

    /// <summary>Of the object's canvas group.</summary>
    Alpha,
}

/// <summary>One property of the object at a path below the animator ("" for its own), over normalized time.</summary>
public sealed record AnimationTrack(string Path, AnimatedProperty Property, AnimationCurve Curve);

/// <summary>A named animation that lasts some seconds. It never changes, so clones share it.</summary>
public sealed record AnimationState(string Name, float Duration, params AnimationTrack[] Tracks)
{
    public bool Loops { get; init; }

    /// <summary>The animator's float that gives the normalized time, in place of the clock.</summary>
    public string? TimeParameter { get; init; }
}

/// <summary>Makes a trigger fade a layer over to a state, from the named one or else from any.</summary>
public sealed record AnimationTransition(string Trigger, string To, float Duration = 0, string? From = null);
