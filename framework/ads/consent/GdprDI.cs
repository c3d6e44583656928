using Quarn.SaveGameSystem;

namespace GdprSystem;

/// <summary>The player's saved answer to the consent question.</summary>
public static class GdprDI
{
    public const string gdpr_key = "gdpr";
    public const string gdprStatus_key = "gdprStatus";

    public static GdprStatus GdprStatus
    {
        get => (GdprStatus)Node.ReadInt((int)GdprStatus.NotDetermined, status => Enum.IsDefined((GdprStatus)status));
        set => Node.SetInt((int)value);
    }

    private static SGNode Node => SaveGame.Default[gdpr_key][gdprStatus_key];
}

/// <summary>The answers to the consent question.</summary>
public enum GdprStatus
{
    NotDetermined,
    Denied,
    Authorized,
}
