namespace Quarn.UI;

/// <summary>Shows something as disabled or locked, and restores its look on demand.</summary>
public abstract class GrayEffect : NodalBehaviour
{
    public bool m_isGray;
    public bool m_updateOnStart;

    public bool IsGray { get => m_isGray; set => SetGray(value); }

    /// <summary>Whether the first frame applies the stored flag.</summary>
    public bool UpdateOnStart { get => m_updateOnStart; set => m_updateOnStart = value; }

    public void SetGray(bool gray)
    {
        m_isGray = gray;
        ExecuteSetGray(gray);
    }

    protected override void OnFirstFrame()
    {
        if (m_updateOnStart) ExecuteSetGray(m_isGray);
    }

    protected abstract void ExecuteSetGray(bool gray);
}
