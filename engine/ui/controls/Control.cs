namespace Quarn.Engine;

/// <summary>A UI element that the player operates.</summary>
public abstract class Control : NodalBehaviour
{
    public bool Interactable
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            if (IsActiveAndEnabled) OnInteractableChanged();
        }
    } = true;

    /// <summary>Whether it reacts now: it is shown and interactable, and so is every canvas group above it.</summary>
    public bool IsUsable
    {
        get
        {
            if (!Interactable || !IsActiveAndEnabled) return false;
            for (var node = Transform; node is not null; node = node.Parent)
            {
                if (node.SceneObject.GetRunning<CanvasGroup>() is { Interactable: false }) return false;
            }

            return true;
        }
    }

    protected virtual void OnInteractableChanged() { }
}
