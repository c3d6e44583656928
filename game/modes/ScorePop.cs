namespace UI;

/// <summary>Makes the label of its object jump whenever its text changes, in that same frame.</summary>
public sealed class ScorePop : NodalBehaviour
{
    private const float Growth = 0.25f;
    private const float SettleSeconds = 0.15f;

    private Textel label = null!;
    private string shown = "";
    private float left;

    protected override void OnFirstFrame() => shown = (label = GetComponent<Textel>()!).Text;

    protected override void OnLateFrame()
    {
        if (label.Text != shown) (shown, left) = (label.Text, 1);
        else if (left > 0) left = Math.Max(0, left - Time.UnscaledDelta / SettleSeconds);
        else return;
        Transform.LocalScale = new Vector3(1 + Growth * left * left);
    }
}
