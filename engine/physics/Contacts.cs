using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Quarn.Engine;

/// <summary>Turns the solver's contacts into one report a side for each real meeting of two colliders.</summary>
internal static class Contacts
{
    /// <summary>
    /// How far a pair must part, in radii of the smaller one, before it can meet anew. Bodies that are pressed together
    /// and shaken lose and regain touch many times a second by less than this, and none of those is a new blow; the
    /// smallest swing that parts two hanging balls parts them by more.
    /// </summary>
    private const float PartingGap = 0.2f;

    private static readonly List<(Collider2D A, Collider2D B)> touching = [];
    private static readonly Queue<Collision2D> begun = [];

    /// <summary>Listeners may freeze or hide bodies, so contacts are only noted while the solver runs.</summary>
    public static bool Record(Contact contact)
    {
        var (a, b) = ((Collider2D)contact.FixtureA.Tag, (Collider2D)contact.FixtureB.Tag);
        if (touching.Contains((a, b)) || touching.Contains((b, a))) return true;

        touching.Add((a, b));
        contact.GetWorldManifold(out _, out var points);
        begun.Enqueue(new Collision2D(a, b, contact.Manifold.PointCount, points[0].ToEngine(), points[1].ToEngine()));
        return true;
    }

    public static void Report()
    {
        touching.RemoveAll(static pair => HaveParted(pair.A.SolvedOutline, pair.B.SolvedOutline));
        while (begun.TryDequeue(out var collision))
        {
            Deliver(collision);
            Deliver(collision.Reversed());
        }
    }

    public static void Forget(Collider2D collider) =>
        touching.RemoveAll(pair => pair.A == collider || pair.B == collider);

    private static bool HaveParted(Outline a, Outline b) =>
        a.GapTo(b) > PartingGap * Math.Min(a.InnerRadius, b.InnerRadius);

    private static void Deliver(Collision2D collision)
    {
        var components = collision.Own.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Also to one that the first report has just hidden: listeners count on hearing from both sides.
            if (components[i] is NodalBehaviour { Enabled: true, IsDestroyed: false } hearer) hearer.Report(collision);
        }
    }
}
