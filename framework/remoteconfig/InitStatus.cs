namespace Quarn.RemoteConfigSystem;

/// <summary>How far the remote-configuration manager's start-up has come. It only ever moves forwards.</summary>
public enum InitStatus
{
    NotInit,
    Initing,
    InitSuccess,
    InitFailed,
}
