using Quarn.Utilities;

namespace Quarn.SceneTransitionerSystem;

/// <summary>Names the template of the default loading screen.</summary>
public sealed class SceneTransitionerSetting : SettingAsset<SceneTransitionerSetting>
{
    public SceneTransitioner? m_default;
}
