using Quarn.Extensions;

namespace Quarn.UI;

/// <summary>Shows any number of items in a vertical grid, by moving a few rows of cells from end to end.</summary>
public sealed partial class ScrollViewAdapter : NodalBehaviour
{
    private const float SnapBackDuration = 0.5f;

    public ScrollRect m_scrollRect = null!;
    public RectTransform m_cellTemplate = null!;
    public int m_columnCount = 6;
    public Padding m_padding;
    public Vector2 m_cellSize = new(100);
    public Vector2 m_spacing;

    /// <summary>Keeps the rows' sibling order the same as their order on the screen.</summary>
    public bool m_updateSiblingIndex;

    public SetCellValueEvent m_SetCellValue = new();

    private bool m_inited;
    private int m_totalCell;
    private Tween? m_tweenerDOVerticalNormalizedPos;

    public ScrollRect ScrollRectAttached => m_scrollRect;

    /// <summary>Resizes the content. The cells follow at <see cref="UpdateCellValueAllRow"/>.</summary>
    public void SetTotalCell(int total)
    {
        InitIfNot();
        m_totalCell = total;
        var rowCount = (float)Math.Ceiling((double)total / m_columnCount);
        m_scrollRect.Content.Size = m_rowSize with { Y = m_padding.top + m_rowSize.Y * rowCount + m_padding.bottom };
    }

    /// <summary>Fills every cell anew, and brings back a list that has become shorter than it was scrolled.</summary>
    public void UpdateCellValueAllRow()
    {
        InitIfNot();
        if (m_scrollRect.VerticalNormalizedPosition < 0) SnapBack();
        RefillAllRows();
    }

    public void SetVerticalNormalizedPosition(float pos)
    {
        InitIfNot();
        m_scrollRect.VerticalNormalizedPosition = pos;
        BringRowsIntoView();
        UpdateCellValueAllRow();
    }

    /// <summary>Puts the cell's lower edge at a share of the viewport's height, 0 being the bottom.</summary>
    public void ScrollVerticalToCell(int cellIndex, float value)
    {
        InitIfNot();
        var depth = m_cellSize.Y + m_padding.top + m_rowSize.Y * (cellIndex / m_columnCount) - m_padding.bottom;
        m_scrollRect.ScrollVerticalTo(new Vector3(0, -depth, 0), value);
        CatchUp();
    }

    protected override void OnCreate() => InitIfNot();

    protected override void OnFrame()
    {
        // After a leap there may be no further change to move the rest of the rows.
        if (mayBeBehind) CatchUp();
    }

    private void InitIfNot()
    {
        if (m_inited) return;
        var content = m_scrollRect.Content;
        Config.Apply(content);
        content.AnchoredPosition = content.AnchoredPosition with { X = 0 };
        BuildRows();
        m_scrollRect.OnValueChanged.AddListener(_ => FollowScroll());
        m_inited = true;
        UpdateCellValueAllRow();
    }

    private void SnapBack()
    {
        m_tweenerDOVerticalNormalizedPos?.Kill();
        m_tweenerDOVerticalNormalizedPos = Glide.To(
            m_scrollRect,
            () => m_scrollRect.VerticalNormalizedPosition,
            position => m_scrollRect.VerticalNormalizedPosition = position,
            0f,
            SnapBackDuration);
    }

    /// <summary>The margins left of the first column, above the first row and below the last.</summary>
    public record struct Padding(float left, float top, float bottom);

    /// <summary>Asks the owner to show, in a cell, the item of an index.</summary>
    public sealed class SetCellValueEvent : SceneEvent<SceneObject, int>;

    /// <summary>Rows and cells hang from their parent's top left corner.</summary>
    public static class Config
    {
        public static readonly Vector2 AnchorMin = new(0, 1);
        public static readonly Vector2 AnchorMax = new(0, 1);
        public static readonly Vector2 Pivot = new(0, 1);

        internal static void Apply(RectTransform rect) =>
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (AnchorMin, AnchorMax, Pivot);
    }
}
