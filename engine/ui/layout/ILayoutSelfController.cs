namespace Quarn.Engine;

/// <summary>A component that sizes its own rectangle. Several on one object act in the order they were added.</summary>
public interface ILayoutSelfController
{
    /// <summary>Called for the width, and then for the height, which may depend on it.</summary>
    void FitSelf(Axis axis);
}
