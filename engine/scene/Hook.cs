namespace Quarn.Engine;

/// <summary>The calls that the engine makes on components.</summary>
internal enum Hook
{
    Create,
    Enable,
    Disable,
    Destroy,
    RectResized,
    ChildrenChanged,
    FirstFrame,
    Frame,
    LateFrame,
    PhysicsStep,
    Pause,
    Resume,
    Quit,
}
