namespace Quarn.Engine;

/// <summary>How a sound fades with distance.</summary>
public enum AudioRolloff
{
    Logarithmic,
    Linear,
}

// The mix is flat and has no effects, so a source keeps these settings for its owner and sounds the same with any.
public sealed partial class AudioSource
{
    public bool BypassEffects { get; set; }
    public bool BypassListenerEffects { get; set; }
    public bool BypassReverbZones { get; set; }
    public float SpatialBlend { get; set; }
    public float ReverbZoneMix { get; set; } = 1;
    public float DopplerLevel { get; set; } = 1;
    public float Spread { get; set; }
    public AudioRolloff Rolloff { get; set; }
    public float MinDistance { get; set; } = 1;
    public float MaxDistance { get; set; } = 500;
}
