namespace Quarn.AdsSystem;

/// <summary>Builds the parameters of a show.</summary>
public static class AdsSystemUtility
{
    /// <summary>"Main Menu" gives "scene_main_menu".</summary>
    public static string CurrentSceneNameToWhereParameter() =>
        "scene_" + Scenes.ActiveName.ToLowerInvariant().Replace(' ', '_');
}
