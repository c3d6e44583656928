namespace Quarn.UI;

/// <summary>A star count as one row: each full row makes a level, and the next level's stars replace it.</summary>
/// <param name="Level">Counted from 0.</param>
/// <param name="Count">How many stars of that level there are.</param>
internal readonly record struct StarRow(int Level, int Count)
{
    public static StarRow Of(int stars, int perLevel)
    {
        var level = Math.Max((stars - 1) / perLevel, 0);
        return new StarRow(level, stars - level * perLevel);
    }
}
