using KlakkaSystem;

namespace UI;

/// <summary>Keeps a toy clacking with no hand on it: even elastic balls lose a little in every swing.</summary>
public sealed class PerpetualSwing : Component
{
    public Klakka klakka = null!;

    /// <summary>How far below the handle the balls come to rest at the top of each swing.</summary>
    public float turningDepth;

    protected override void OnCreate()
    {
        foreach (var ball in klakka.ListBall) ball.onTouchOtherBall += Strike;
    }

    private void Strike(OnTwoKlakkaBallTouchData strike)
    {
        SendBackUp(strike.ball1);
        SendBackUp(strike.ball2);
    }

    private void SendBackUp(KlakkaBall ball)
    {
        var link = ball.RigidbodyPosition - klakka.Position.AsVector2();
        var rise = Math.Max(0, -link.Y - turningDepth);
        var outwards = new Vector2(-link.Y, link.X).Normalized() * Math.Sign(link.X);
        ball.rigidbody.Velocity = outwards * MathF.Sqrt(2 * Physics2D.Gravity.Length() * rise);
    }
}
