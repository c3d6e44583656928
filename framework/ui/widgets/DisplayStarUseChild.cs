namespace Quarn.UI;

/// <summary>Shows a rating by changing the sprites of a fixed row of images.</summary>
public sealed class DisplayStarUseChild : Component
{
    /// <summary>Fills the row up with stars of the level before, instead of hiding the rest.</summary>
    public bool m_displayPreviousLevel = true;

    /// <summary>The empty star, and then one for each level.</summary>
    public Sprite[] m_spriteLevels = [];

    public Image[] m_listStarImage = [];
    public int m_numberStar;

    /// <summary>More stars than there are sprites for show as a full row of the top level.</summary>
    public void SetStar(int number)
    {
        m_numberStar = number;
        var most = m_listStarImage.Length * (m_spriteLevels.Length - 1);
        var (level, count) = StarRow.Of(Math.Clamp(number, 0, most), m_listStarImage.Length);
        foreach (var (index, image) in m_listStarImage.Index())
        {
            image.SceneObject.SetActive(index < count || m_displayPreviousLevel);
            image.Sprite = m_spriteLevels[index < count ? level + 1 : level];
        }
    }
}
