using System.Globalization;
using Quarn.AudioSystem;
using Quarn.Extension;
using Quarn.RxSystem;

namespace Quarn.UI;

/// <summary>A reward's cells burst from a point and fly to a counter, each carrying its share of a total.</summary>
public class EmissionAndFlyEffectUI : Component
{
    /// <summary>The cells' parent; by default this object.</summary>
    public RectTransform? cellContainer;

    public SceneObject cellTemplate = null!;
    public int defaultMaxCell = 15;
    public float minEmissionRadius = 50;
    public float maxEmissionRadius = 200;
    public float emissionDuration = 0.5f;
    public AnimationCurve emissionEase = AnimationCurveExtension.OutSine(0, 0, 1, 1);
    public AudioAsset? emissionSfx;
    public float delayFlyFromEmission;

    /// <summary>The time between the first cell's take-off and the last one's.</summary>
    public float totalDelayFlyBetweenCell = 0.2f;

    public float flyDuration = 0.5f;
    public AnimationCurve flyEase = AnimationCurveExtension.InSine(0, 0, 1, 1);
    public AudioAsset? cellFlyFinishedSfx;
    public float cellFlyFinishedSfxRestTime = 0.075f;

    private float lastTimePlayCellFlyFinishedSfx = -999;

    private RectTransform Container => cellContainer ?? RectTransform;

    /// <summary>Each point comes with the camera of the canvas that it lies on, null for an overlay.</summary>
    public void Play(
        Camera? canvasCameraOfEmissionWorldPoint, Vector3 emissionWorldPoint,
        Camera? canvasCameraOfDestFlyWorldPoint, Vector3 destFlyWorldPoint,
        long totalCellValue, int maxCell, Action<long>? onCellFinished, Action? onFinished)
    {
        var cellCount = CellCount(totalCellValue, maxCell);
        if (cellCount == 0)
        {
            onFinished?.Invoke();
            return;
        }

        var from = ToContainer(canvasCameraOfEmissionWorldPoint, emissionWorldPoint);
        var to = ToContainer(canvasCameraOfDestFlyWorldPoint, destFlyWorldPoint);
        // On the runner, so that the flight goes on when this object is hidden.
        QuarnRx.RunCoroutine(FlightTimeline(from, to, totalCellValue, cellCount, onCellFinished, onFinished));
    }

    public void Play(
        Transform emissionPoint, Transform destFlyPoint, long totalCellValue, int maxCell,
        Action<long>? onCellFinished, Action? onFinished) => Play(
        CameraOf(emissionPoint), emissionPoint.Position, CameraOf(destFlyPoint), destFlyPoint.Position,
        totalCellValue, maxCell, onCellFinished, onFinished);

    public void Play(
        Transform emissionPoint, Transform destFlyPoint, long totalCellValue,
        Action<long>? onCellFinished, Action? onFinished) =>
        Play(emissionPoint, destFlyPoint, totalCellValue, defaultMaxCell, onCellFinished, onFinished);

    /// <summary>Also counts a label up from <paramref name="fromValue"/> as the cells land.</summary>
    public void Play(
        Transform emissionPoint, Transform destFlyPoint, long totalCellValue, Textel textValue, long fromValue,
        Action<long>? onCellFinished = null, Action? onFinished = null)
    {
        var shown = fromValue;
        Play(emissionPoint, destFlyPoint, totalCellValue, Landed, Finished);

        void Landed(long cellValue)
        {
            textValue.Text = (shown += cellValue).ToString(CultureInfo.InvariantCulture);
            onCellFinished?.Invoke(cellValue);
        }

        void Finished()
        {
            textValue.Text = (fromValue + totalCellValue).ToString(CultureInfo.InvariantCulture);
            onFinished?.Invoke();
        }
    }

    /// <summary>How many cells carry a total, at most <paramref name="maxCell"/> and at most one for each unit.</summary>
    public static int CellCount(long total, int maxCell) => (int)Math.Clamp(total, 0, Math.Max(maxCell, 0));

    /// <summary>What one of the cells carries; they take equal shares, and the last one also the remainder.</summary>
    public static long CellValue(long total, int cellCount, int index) =>
        total / cellCount + (index == cellCount - 1 ? total % cellCount : 0);

    protected virtual SceneObject CreateCell() => cellTemplate.Clone();

    private static Camera? CameraOf(Transform point) => point.GetComponentInParent<Canvas>()?.EventCamera;

    private Vector3 ToContainer(Camera? camera, Vector3 worldPoint)
    {
        var screenPoint = camera?.WorldToScreen(worldPoint) ?? worldPoint.AsVector2();
        return Container.ScreenToLocal(screenPoint, CameraOf(Container)).ToVector3();
    }

    private IEnumerator FlightTimeline(
        Vector3 from, Vector3 to, long total, int cellCount, Action<long>? onCellFinished, Action? onFinished)
    {
        var stagger = cellCount > 1 ? totalDelayFlyBetweenCell / (cellCount - 1) : 0;
        List<Tween> flights = [];
        for (var i = 0; i < cellCount; i++)
        {
            var cellValue = CellValue(total, cellCount, i);
            flights.Add(Launch(from, to, stagger * i, () => Log.Guard(onCellFinished, cellValue)));
        }

        emissionSfx?.Play();
        // A flight also ends when its cell goes with the scene, and then nobody is left to tell.
        while (flights.Exists(static flight => flight.IsActive)) yield return null;
        if (!IsDestroyed) onFinished?.Invoke();
    }

    private Tween Launch(Vector3 from, Vector3 to, float delay, Action onLanded)
    {
        var cell = CreateCell().Transform;
        cell.SetParent(Container);
        (cell.LocalPosition, cell.LocalScale) = (from, Vector3.One);
        cell.SceneObject.SetActive(true);

        var radius = Rng.Range(minEmissionRadius, maxEmissionRadius);
        var (sin, cos) = MathF.SinCos(Rng.Range(0, MathF.Tau));
        return Glide.Sequence()
            .Append(cell.DoLocalMove(from + radius * new Vector3(cos, sin, 0), emissionDuration).SetEase(emissionEase))
            .AppendInterval(delayFlyFromEmission + delay)
            .Append(cell.DoLocalMove(to, flyDuration).SetEase(flyEase))
            .OnComplete(() =>
            {
                cell.SceneObject.Destroy();
                onLanded();
                PlayLandingSound();
            });
    }

    private void PlayLandingSound()
    {
        if (Time.Real - lastTimePlayCellFlyFinishedSfx < cellFlyFinishedSfxRestTime) return;
        lastTimePlayCellFlyFinishedSfx = Time.Real;
        cellFlyFinishedSfx?.Play();
    }
}
