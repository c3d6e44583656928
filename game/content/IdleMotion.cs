using Quarn.UI;

namespace Game.Content;

/// <summary>Small endless movements that keep a screen alive. An element takes one; nest elements for more.</summary>
public static class IdleMotion
{
    extension<T>(T element) where T : Component
    {
        /// <summary>Swells by this share of its size, and shrinks back.</summary>
        public T Breathing(float swell, float seconds) =>
            element.Looping(AnimatedProperty.Scale, ThereAndBack(1, 1 + swell), seconds);

        /// <summary>Leans this far to either side.</summary>
        public T Rocking(float degrees, float seconds) =>
            element.Looping(AnimatedProperty.Angle, ThereAndBack(-degrees, degrees), seconds);

        /// <summary>Rises and sinks this far from its parent's middle.</summary>
        public T Bobbing(float distance, float seconds) =>
            element.Looping(AnimatedProperty.PositionY, ThereAndBack(distance, -distance), seconds);

        /// <summary>Turns clockwise, once in this time.</summary>
        public T Turning(float seconds) =>
            element.Looping(AnimatedProperty.Angle, AnimationCurve.Linear(0, 0, 1, -360), seconds);

        private T Looping(AnimatedProperty property, AnimationCurve curve, float seconds)
        {
            var idle = new AnimationState("Idle", seconds, new AnimationTrack("", property, curve)) { Loops = true };
            element.Add(new Animator()).States.Add(idle);
            return element;
        }
    }

    private static AnimationCurve ThereAndBack(float from, float to) =>
        AnimationCurve.Through((0, from), (0.5f, to), (1, from));
}
