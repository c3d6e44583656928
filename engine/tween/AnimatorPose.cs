/*
 * Animator layers call Blend in turn, and Write then sets the blended results on the objects and
 * clears them for the next round. A channel is bound when a track first names its path and
 * property; later tracks with that pair share it and blend over what earlier calls left there.
 */
namespace Quarn.Engine;

/// <summary>Gathers what an animator's layers want each property to be, and then writes it once.</summary>
internal sealed class AnimatorPose(Transform root)
{
    private readonly Dictionary<(string Path, AnimatedProperty Property), Channel> channels = [];

    public void Blend(AnimationState state, float normalizedTime, float weight)
    {
        // A looping state at 2.25 shows 0.25 and at exactly 1 its start again, while any other
        // state holds its end.
        var time = state.Loops ? normalizedTime - MathF.Floor(normalizedTime) : Maths.Clamp01(normalizedTime);
        foreach (var track in state.Tracks)
        {
            var key = (track.Path, track.Property);
            if (!channels.TryGetValue(key, out var channel)) channels[key] = channel = Bind(track);
            // From a rest value of 0, a layer giving 10 at weight 1 and then one giving 20 at
            // weight 0.5 end at 15.
            channel.Value = float.Lerp(channel.Value ?? channel.Rest, track.Curve.Evaluate(time), weight);
        }
    }

    public void Write()
    {
        foreach (var channel in channels.Values)
        {
            if (channel.Value is { } value && channel.Target.IsAlive()) channel.Write(value);
            // Otherwise the next round would blend from this result instead of the rest value.
            channel.Value = null;
        }
    }

    /// <summary>
    /// Runs before the first write to the property, so the rest value is the one the object had
    /// until then.
    /// </summary>
    private Channel Bind(AnimationTrack track)
    {
        var target = track.Path == "" ? root : root.Find(track.Path);
        switch (track.Property, target)
        {
            case (AnimatedProperty.PositionX or AnimatedProperty.PositionY, _) when target is not null:
                return BindPosition(target, axis: track.Property == AnimatedProperty.PositionX ? 0 : 1);
            case (AnimatedProperty.Angle, not null):
                return new Channel(target, target.LocalAngle, value => target.LocalAngle = value);
            case (AnimatedProperty.Scale, not null):
                return new Channel(target, target.LocalScale.X, value => target.LocalScale = new Vector3(value));
            case (AnimatedProperty.Alpha, _) when target?.GetComponent<CanvasGroup>() is { } group:
                return new Channel(group, group.Alpha, value => group.Alpha = value);
            default:
                Log.Warning($"There is no {track.Property} to animate at '{track.Path}'", root);
                // Keeping an empty channel stops the lookup and its warning from recurring at each
                // blend.
                return new Channel(null, 0, _ => { });
        }
    }

    private static Channel BindPosition(Transform target, int axis)
    {
        var rect = target as RectTransform;
        return rect is not null
            ? new Channel(rect, rect.AnchoredPosition[axis], Anchor)
            : new Channel(target, target.LocalPosition[axis], Place);

        // Reads the position anew, so the X and Y channels keep each other's results.
        void Anchor(float value) => rect.AnchoredPosition = rect.AnchoredPosition.WithElement(axis, value);
        void Place(float value) => target.LocalPosition = target.LocalPosition.WithElement(axis, value);
    }

    /// <summary>One animated property. A layer of less than full weight blends from its value at rest.</summary>
    private sealed record Channel(Entity? Target, float Rest, Action<float> Write)
    {
        public float? Value { get; set; }
    }
}
