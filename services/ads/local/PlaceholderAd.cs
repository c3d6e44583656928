namespace Quarn.Services.Ads;

/// <summary>The countdown of a full-screen placeholder.</summary>
public sealed class PlaceholderAd : NodalBehaviour
{
    public float duration;
    public Textel countdown = null!;
    public RectTransform bar = null!;

    /// <summary>Only an ad that can be left early has one.</summary>
    public Button? buttonLeave;

    private float watched;
    private int secondsShown;

    public bool IsWatchedOut => watched >= duration;
    public bool WasLeft { get; private set; }

    protected override void OnCreate()
    {
        buttonLeave?.OnClick.AddListener(() => WasLeft = true);
        Refresh();
    }

    protected override void OnFrame()
    {
        // Summed by the frame, so that an ad does not play while the window is minimised.
        watched += Time.UnscaledDelta;
        Refresh();
    }

    private void Refresh()
    {
        bar.AnchorMax = new Vector2(Maths.Clamp01(watched / duration), 1);
        var seconds = Math.Max(1, (int)MathF.Ceiling(duration - watched));
        if (seconds != secondsShown) countdown.Text = $"{secondsShown = seconds}";
    }
}
