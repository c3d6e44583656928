using Quarn.SaveGameSystem;

namespace GdprSystem;

/// <summary>The player's saved answer to the consent question.</summary>
public static class GdprDI
{
    public const string gdpr_key = "gdpr";
    public const string gdprStatus_key = "gdprStatus";

    /// <summary>
    /// An answer that this version does not know, which a newer one may have given, is kept: it is not "not asked", so
    /// the question is not put again, and it is no consent.
    /// </summary>
    public static GdprStatus GdprStatus
    {
        get => (GdprStatus)Node.ReadIntOrMend((int)GdprStatus.NotDetermined);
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
