namespace Quarn.Extensions;

/// <summary>Counts the number in a label up or down at an even pace.</summary>
public static class TextelExtension
{
    public static Tween DoTextNumber(this Textel text, int from, int to, float duration) =>
        text.DoTextNumber((long)from, to, duration);

    public static Tween DoTextNumber(this Textel text, long from, long to, float duration) =>
        Glide.To(text, () => from, (long value) => text.Text = value.ToString(), to, duration).SetEase(Ease.Linear);

    public static Tween DoTextNumber(this Textel text, float from, float to, float duration) =>
        Count(text, from, to, duration, value => value.ToString());

    /// <summary>Fills the format with the whole part of the value, and ignores the time scale.</summary>
    public static Tween DoTextNumber(this Textel text, string format, int from, int to, float duration) =>
        Count(text, from, to, duration, value => string.Format(format, (int)value)).SetUnscaled();

    /// <summary>Fills the format with the value, and ignores the time scale.</summary>
    public static Tween DoTextNumber(this Textel text, string format, float from, float to, float duration) =>
        Count(text, from, to, duration, value => string.Format(format, value)).SetUnscaled();

    // A blend of two equal floats can fall just short of them, which truncation would show as one less.
    private static Tween Count(Textel text, float from, float to, float duration, Func<float, string> write) =>
        Glide.To(text, () => 0f, share => text.Text = write(share < 1 ? from + (to - from) * share : to), 1f, duration)
            .SetEase(Ease.Linear);
}
