/// <summary>Checks enum values without allocating.</summary>
public static class EnumExtension
{
    /// <summary>
    /// Whether the value is one that its type names. The runtime's own test rebuilds its table of the type's values
    /// whenever a collection has taken it, which a check made every frame cannot afford.
    /// </summary>
    public static bool IsDefined<TEnum>(this TEnum value) where TEnum : struct, Enum =>
        Array.IndexOf(Values<TEnum>.All, value) >= 0;

    private static class Values<TEnum> where TEnum : struct, Enum
    {
        public static readonly TEnum[] All = Enum.GetValues<TEnum>();
    }
}
