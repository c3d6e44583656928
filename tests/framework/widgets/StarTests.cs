/*
 * One table of star counts is run through two displays: the first clones a template for each star,
 * the second changes the sprites of five existing images. Both tests turn the visible stars into a
 * digit string and compare it with the expected row.
 */
using Quarn.UI;
using Tests.Controls;

namespace Tests.Widgets;

/// <summary>A row is written as one digit a star: 0 for an empty one, and then 1 and 2 for the levels.</summary>
public sealed class StarTests : CanvasTest
{
    /// <summary>
    /// Five stars make one level, and further stars overwrite from the left: 6 gives 21111. Without
    /// the fill flag just the stars of the top level are shown, so 7 gives 22. Counts below 0 or
    /// above 10 look like 0 or 10.
    /// </summary>
    public static TheoryData<int, bool, string> Rows => new()
    {
        { -3, true, "00000" },
        { 0, true, "00000" },
        { 3, true, "11100" },
        { 5, true, "11111" },
        { 6, true, "21111" },
        { 7, false, "22" },
        { 10, true, "22222" },
        { 12, true, "22222" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Cloned_stars_replace_the_earlier_ones(int stars, bool fillRow, string row)
    {
        var box = Box(Overlay);
        var display = box.AddComponent(new DisplayStar
        {
            m_displayStarPreviousLevel = fillRow,
            m_resizeStar = true,
            m_sizeStar = new Vector2(40),
            m_emptyStarTemplate = Template("0"),
            m_starTemplates = [Template("1"), Template("2")],
        });
        // This first row of four must be gone afterwards, or its clones would show up in the
        // digits.
        display.SetStar(4);
        display.SetStar(stars);
        Step();

        var shown = box.Transform.Children.Where(star => star.SceneObject.ActiveSelf).ToList();
        Assert.Equal(row, string.Concat(shown.Select(star => star.Name)));
        Assert.All(shown, star => Assert.Equal(new Vector2(40), star.RectTransform.Size));
        // The stored number stays 12 although ten is the most that can be shown; a negative count
        // becomes 0.
        Assert.Equal(Math.Max(stars, 0), display.NumberStarCurrent);
        if (stars > 10) ExpectError("Không có mẫu sao");

        SceneObject Template(string name) => box.Transform.Group(name, 10, 10).Hidden().SceneObject;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Fixed_stars_change_their_sprites_up_to_the_top_level(int stars, bool fillRow, string row)
    {
        Sprite[] sprites = [Kit.Art("Icons/star_empty")!, Kit.Art("Icons/star")!, Kit.Art("Icons/crown")!];
        var images = Enumerable.Range(0, 5).Select(_ => Box(Overlay).AddComponent<Image>()).ToArray();
        var display = Overlay.AddComponent(new DisplayStarUseChild
        {
            m_displayPreviousLevel = fillRow,
            m_spriteLevels = sprites,
            m_listStarImage = images,
        });
        display.SetStar(stars);

        var shown = images.Where(image => image.SceneObject.ActiveSelf);
        // A sprite's index in the array is its level, so it serves directly as the digit.
        Assert.Equal(row, string.Concat(shown.Select(image => Array.IndexOf(sprites, image.Sprite))));
    }
}
