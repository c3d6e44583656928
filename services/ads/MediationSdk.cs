namespace Quarn.Services.Ads;

/// <summary>Holds the mediation SDK of this build.</summary>
public static class MediationSdk
{
    /// <summary>The local stand-in, unless another has been set before the first use.</summary>
    public static IMediationSdk Current
    {
        get => field ??= new SceneObject("Local Mediation SDK").AddComponent<LocalMediationSdk>();
        set;
    }
}
