namespace UI;

/// <summary>Tells whether a press at the pointer would go to the UI.</summary>
public static class PointerOverUIChecker
{
    public static bool IsOverUI() => EventSystem.Current?.Raycast(Input.PointerPosition) is not null;
}
