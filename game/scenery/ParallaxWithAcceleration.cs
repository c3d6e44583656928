/*
 * Moves each layer away from its starting position by a shift worked out from the device's tilt.
 * The first frame records the starting positions and the resting tilt. Each later frame turns the
 * tilt since then into one shared shift, scales it by the layer's distance, and eases the layer
 * toward that goal.
 */
namespace Game.Scenery;

/// <summary>Shifts layers of decoration against the device's tilt, each by its own share.</summary>
public sealed class ParallaxWithAcceleration : NodalBehaviour
{
    /// <summary>Measures tilt from <see cref="m_fixedAcceleration"/>, not from how the device was first held.</summary>
    public bool m_useFixedAcceleration;

    public Vector2 m_fixedAcceleration;

    /// <summary>The tilt that gives the full shift.</summary>
    public Vector2 m_maxAccelerationOffset = new(0.2f);

    /// <summary>
    /// The distance at which a layer takes the whole shift. It is a divisor, so it must not be
    /// zero.
    /// </summary>
    public float m_maxDistance = 100;
    /// <summary>
    /// Makes near layers move most: at distance 25 of 100 a layer takes 0.75 of the shift instead
    /// of 0.25.
    /// </summary>
    public bool m_reverseDistanceEffect;
    public float m_maxOffsetX = 200;
    public float m_maxOffsetY = 200;
    /// <summary>
    /// Read with the size of the tilt, where 1 is the full tilt. It should start at 0, or layers
    /// would sit off their places at rest.
    /// </summary>
    public AnimationCurve m_offsetXCurve = AnimationCurve.Linear(0, 0, 1, 1);
    public AnimationCurve m_offsetYCurve = AnimationCurve.Linear(0, 0, 1, 1);
    public float m_smoothTime = 0.3f;
    public List<TargetParallax> m_listTarget = [];

    /// <summary>
    /// Matches m_listTarget by index, so that list must not be reordered or shortened after the
    /// first frame.
    /// </summary>
    private readonly List<Vector3> m_listPositionOriginal = [];
    private Vector2 m_startAcceleration;
    private Vector2 m_acceleration;
    private Vector2 m_accelerationOffset;
    private int m_targetCount;
    private float m_translateX;
    private float m_translateY;

    protected override void OnFirstFrame()
    {
        // The default entry makes this 0 for an empty list, where Max alone would throw.
        var farthest = m_listTarget.Select(layer => layer.distance).DefaultIfEmpty().Max();
        foreach (var layer in m_listTarget)
        {
            // Squeezes the distances into range and keeps their proportions. With a farthest layer
            // at 400 and a limit of 100, a layer at 200 becomes 50.
            if (farthest > m_maxDistance) layer.distance = Maths.Lerp(0, m_maxDistance, layer.distance / farthest);
            m_listPositionOriginal.Add(layer.objectMove.Position);
        }

        m_targetCount = m_listTarget.Count;
        m_startAcceleration = m_useFixedAcceleration ? m_fixedAcceleration : Input.Acceleration.AsVector2();
    }

    protected override void OnFrame()
    {
        m_acceleration = Input.Acceleration.AsVector2();
        // A tilt of 0.1 against a maximum of 0.2 gives 0.5, which with a linear curve and a most
        // of 200 shifts by -100.
        m_accelerationOffset = (m_acceleration - m_startAcceleration) / m_maxAccelerationOffset;
        m_translateX = Shift(m_accelerationOffset.X, m_offsetXCurve, m_maxOffsetX);
        m_translateY = Shift(m_accelerationOffset.Y, m_offsetYCurve, m_maxOffsetY);
        var shift = new Vector3(m_translateX, m_translateY, 0);

        // Every step starts from rest, so it covers the same share of the way for each layer and axis.
        var velocity = 0f;
        var step = Maths.SmoothDamp(0, 1, ref velocity, m_smoothTime, Time.Delta);
        for (var i = 0; i < m_targetCount; i++)
        {
            var (layer, share) = (m_listTarget[i].objectMove, m_listTarget[i].distance / m_maxDistance);
            var goal = m_listPositionOriginal[i] + shift * (m_reverseDistanceEffect ? 1 - share : share);
            layer.Position = Vector3.Lerp(layer.Position, goal, step);
        }
    }

    /// <summary>
    /// The curve sees only the size of the tilt, and the sign is put back reversed, so layers move
    /// against it.
    /// </summary>
    private static float Shift(float tilt, AnimationCurve curve, float most) =>
        curve.Evaluate(Math.Abs(tilt)) * (tilt > 0 ? -most : most);

    /// <summary>One layer.</summary>
    public sealed class TargetParallax
    {
        public float distance;
        public Transform objectMove = null!;
    }
}
