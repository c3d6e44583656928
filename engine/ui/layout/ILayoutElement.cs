namespace Quarn.Engine;

/// <summary>A component that knows how large its content is, and marks its rectangle when that changes.</summary>
public interface ILayoutElement
{
    float PreferredWidth { get; }

    /// <summary>At the rectangle's present width.</summary>
    float PreferredHeight { get; }
}
