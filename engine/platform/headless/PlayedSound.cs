namespace Quarn.Engine;

/// <summary>A sound that began at a time of the platform's clock, with its linear gain then; 0 is silence.</summary>
public readonly record struct PlayedSound(AudioClip Clip, double Seconds, float Level);
