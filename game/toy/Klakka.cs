using Quarn.AudioSystem;
using Quarn.Extensions;
using Quarn.PoolSystem;

namespace KlakkaSystem;

/// <summary>The toy: a handle and the balls on it. It announces each strike and plays its feedback.</summary>
public sealed class Klakka : FreezableBody
{
    /// <summary>A ball this many links away has escaped its joint, as a very fast drag can make it.</summary>
    private const float EscapeDistance = 1.5f;

    private const float EffectSeconds = 3;

    public KlakkaBallTouchVfx? klakkaBallTouchVfxTemplate;
    public AudioAsset? klakkaBallTouchSfx;
    public float lineLength = 6;

    public List<KlakkaBall> ListBall { get; } = [];
    public Vector3 Position => rigidbody.Position.ToVector3();

    /// <summary>Carries the handle there during the next physics step.</summary>
    public void MoveToPos(Vector3 position) => rigidbody.MovePosition(position.AsVector2());

    public void SetActive(bool active) => SceneObject.SetActive(active);

    public void FreezeAllBall() => ListBall.ForEach(ball => ball.Freeze());

    public void FreezeSaveVelocityAllBall() => ListBall.ForEach(ball => ball.FreezeSaveVelocity());

    public void UnFreezeAllBall() => ListBall.ForEach(ball => ball.UnFreeze());

    public void SetBallTouchVfxTemplate(KlakkaBallTouchVfx? template) => klakkaBallTouchVfxTemplate = template;

    public void SetBallTouchSfx(AudioAsset? sound) => klakkaBallTouchSfx = sound;

    protected override void OnCreate()
    {
        foreach (var ball in ListBall) ball.onTouchOtherBall += Ball_OnTouchOther;
    }

    protected override void OnFirstFrame()
    {
        foreach (var ball in ListBall) ball.DistanceJoint.Distance = lineLength;
    }

    protected override void OnPhysicsStep()
    {
        var handle = rigidbody.Position;
        foreach (var ball in ListBall)
        {
            var offset = ball.RigidbodyPosition - handle;
            if (offset.Length() > EscapeDistance * lineLength)
                ball.RigidbodyPosition = handle + offset.Normalized() * lineLength;
        }
    }

    /// <summary>Late, since the input moves the drawn handle during the frame.</summary>
    protected override void OnLateFrame()
    {
        foreach (var ball in ListBall) ball.SetLineConnectPos(Transform.Position);
    }

    private void Ball_OnTouchOther(OnTwoKlakkaBallTouchData data)
    {
        GlobalStream.GamePlay.onTwoKlakkaBallTouch.Emit(data);
        PlayTwoBallTouchFx(data.collision.GetPoint(0).ToVector3());
    }

    private void PlayTwoBallTouchFx(Vector3 position)
    {
        if (klakkaBallTouchVfxTemplate is { } template && PoolManager.GetOut(template, out var pool) is { } effect)
        {
            // On the toy's layer, so that the camera which sees the toy sees its effect, and no other does.
            effect.SceneObject.SetLayerRecursive(SceneObject.Layer);
            effect.Transform.Position = position;
            effect.Play();
            pool.PutIn(effect, EffectSeconds, ignoreTimeScale: false);
        }

        klakkaBallTouchSfx?.Play();
        HapticUtility.PlayEmphasis();
    }
}
