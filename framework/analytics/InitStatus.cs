namespace Quarn.AnalyticsSystem;

/// <summary>How far the analytics manager's start-up has come. It only ever moves forwards.</summary>
public enum InitStatus
{
    NotInit,
    Initing,
    InitSuccess,
    InitFailed,
}
