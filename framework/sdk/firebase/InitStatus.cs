namespace Quarn.FirebaseSystem;

/// <summary>How far the Firebase SDK's start-up has come. It only ever moves forwards.</summary>
public enum InitStatus
{
    NotInit,
    Initing,
    InitSuccess,
    InitFailed,
}
