namespace Quarn.GroupButtonSystem;

/// <summary>What a group tells about its buttons.</summary>
public sealed class GroupButtonEvent
{
    /// <summary>Comes before a selection, which <see cref="ElementButton.IsCancelEventSelect"/> can stop.</summary>
    public SceneEvent<ElementButton> m_OnSelect = new();

    public SceneEvent<ElementButton> m_OnSelected = new();
    public SceneEvent<ElementButton> m_onSelectedAgain = new();
    public SceneEvent<ElementButton> m_OnUnSelected = new();
}
