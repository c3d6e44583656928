namespace Quarn.Engine;

/// <summary>Poses its object and those below it by playing named states on game time, or by being sampled.</summary>
public sealed class Animator : NodalBehaviour
{
    private readonly HashSet<string> raisedTriggers = [];
    private readonly Dictionary<string, float> floats = [];
    private AnimatorPose? pose;

    /// <summary>At 0 it only shows the times that <see cref="Play"/> gives it.</summary>
    public float Speed { get; set; } = 1;

    public List<AnimatorLayer> Layers { get; set; } = [new()];

    /// <summary>The first layer's states.</summary>
    public List<AnimationState> States => Layers[0].States;

    /// <summary>The names of all triggers that some transition listens for.</summary>
    public IEnumerable<string> Triggers =>
        Layers.SelectMany(layer => layer.Transitions).Select(transition => transition.Trigger).Distinct();

    /// <summary>Jumps to a time of a state. The pose follows at the next evaluation.</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0) =>
        Layers[layer].Play(stateName, normalizedTime);

    /// <summary>Advances the layers, by no time unless one is given, and poses the objects at once.</summary>
    public void Evaluate(float seconds = 0)
    {
        pose ??= new AnimatorPose(Transform);
        foreach (var layer in Layers)
        {
            layer.Advance(seconds * Speed, this);
            layer.Sample(pose);
        }

        pose.Write();
    }

    /// <summary>The trigger stays raised until a transition takes it or it is reset.</summary>
    public void SetTrigger(string name) => raisedTriggers.Add(name);

    /// <summary>Lowers the trigger, and tells whether it was raised.</summary>
    public bool ResetTrigger(string name) => raisedTriggers.Remove(name);

    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>0 for a float that was never set.</summary>
    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    // Late, so that what this frame's hooks and routines asked for is drawn in this frame.
    protected override void OnLateFrame() => Evaluate(Time.Delta);
}
