namespace Tests;

/// <summary>
/// How unevenly a scripted hand's reports and frames come, as real pointers and busy machines make them. Nothing is
/// uneven unless asked for; each kind draws from a random stream of its own, so turning one on changes nothing else.
/// </summary>
/// <param name="ReportJitter">Each interval between reports is 1 ± this share of its length, drawn evenly.</param>
/// <param name="Lost">This share of the reports is never delivered, though the hand moves on.</param>
/// <param name="BunchEvery">
/// About every this many seconds, 3 or 4 reports are held back and delivered together under the last one's stamp.
/// </param>
/// <param name="FrameJitter">Each frame is 1 ± this share of its length, drawn evenly.</param>
/// <param name="HitchEvery">A frame of 40 to 80 ms comes 0.5 to 1.5 times this many seconds after the last.</param>
/// <param name="DropTo">Frames come this many a second from 6 to 12 seconds after the press, as on a busy machine.</param>
public sealed record HandTiming(
    double ReportJitter = 0, double Lost = 0, double BunchEvery = 0, double FrameJitter = 0, double HitchEvery = 0,
    int DropTo = 0)
{
    /// <summary>Reports at an even pace, each delivered, and frames of one length.</summary>
    public static HandTiming Even { get; } = new();

    /// <summary>A touchpad or a wireless mouse on a busy machine: all but the drop at once.</summary>
    public static HandTiming Uneven { get; } = new(ReportJitter: 0.3, Lost: 0.05, BunchEvery: 1, FrameJitter: 0.25,
        HitchEvery: 2);

    /// <summary>Whether every frame is as long as its rate makes it.</summary>
    public bool HasEvenFrames => FrameJitter == 0 && HitchEvery == 0 && DropTo == 0;
}
