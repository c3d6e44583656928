namespace Quarn.UI.Demo;

/// <summary>Flies a reward from a button to a point, and logs each cell's share and the sum.</summary>
public sealed class TestEmissionAndFlyEffect : Component
{
    private const long Total = 3500;

    public EmissionAndFlyEffectUI effect = null!;
    public EmissionAndFlyEffectUI? gameItemEffect;
    public Button buttonCollect = null!;
    public RectTransform destination = null!;

    protected override void OnCreate() => buttonCollect.OnClick.AddListener(Collect);

    private void Collect()
    {
        long sum = 0;
        effect.Play(buttonCollect.Transform, destination, Total, Landed, () => Log.Info($"Total: {sum}"));

        void Landed(long value)
        {
            Log.Info($"{value}");
            sum += value;
        }
    }
}
