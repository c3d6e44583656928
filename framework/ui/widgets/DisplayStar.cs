namespace Quarn.UI;

/// <summary>Shows a rating by cloning stars below its object, for a layout group there to arrange.</summary>
public sealed class DisplayStar : Component
{
    public int m_numberStar;
    public int m_numberStarPerLevel = 5;

    /// <summary>Fills the row up with stars of the level before, or with empty ones.</summary>
    public bool m_displayStarPreviousLevel = true;

    public bool m_resizeStar;
    public Vector2 m_sizeStar = Vector2.One;
    public SceneObject m_emptyStarTemplate = null!;

    /// <summary>One for each level.</summary>
    public List<SceneObject> m_starTemplates = [];

    public int NumberStarCurrent => m_numberStar;

    public void SetStar(int number)
    {
        m_numberStar = Math.Max(number, 0);
        // Hidden children stay, so the templates may be kept among them.
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.ActiveSelf) child.SceneObject.Destroy();
        }

        var (level, count) = StarRow.Of(m_numberStar, m_numberStarPerLevel);
        if (level >= m_starTemplates.Count)
        {
            Log.Error($"Không có mẫu sao cho cấp {level}", this);
            (level, count) = (m_starTemplates.Count - 1, m_numberStarPerLevel);
        }

        AddStars(m_starTemplates[level], count);
        if (m_displayStarPreviousLevel)
        {
            AddStars(level > 0 ? m_starTemplates[level - 1] : m_emptyStarTemplate, m_numberStarPerLevel - count);
        }

        if (!m_resizeStar) return;
        foreach (var child in Transform.Children) child.RectTransform.Size = m_sizeStar;
    }

    private void AddStars(SceneObject template, int count)
    {
        for (var i = 0; i < count; i++) template.Clone(Transform).SetActive(true);
    }
}
