/*
 * Exercises pools that hand out copies of a model, take them back and reuse them. A member is made
 * or reused by `GetOut`, is active while in use, and returns by `PutIn`, at once or after a delay.
 * The tests concentrate on what can go wrong in between: members destroyed outside the pool,
 * returns made twice, schedules that have outlived their purpose, scene loads and disposal.
 */
using Quarn.PoolSystem;

namespace Tests.Pooling;

public sealed class PoolTests : EngineTest
{
    private readonly CanvasGroup model =
        SceneObject.BuildTemplate(() => new SceneObject("Effect").AddComponent<CanvasGroup>());

    [Fact]
    public void Free_members_are_reused_in_turn_and_destroyed_ones_are_passed_over()
    {
        var first = PoolManager.GetOut(model, out var pool)!;
        // The number is a total that includes the member already out, so one more is made, and the
        // smaller request after it makes none.
        pool.Prewarm(2);
        pool.Prewarm(1);
        pool.PutIn(first);
        // Putting the same member in twice must not list it twice as free.
        pool.PutIn(first);
        Assert.Equal((2, 0, 2), (pool.CountAll, pool.CountUsing, pool.CountNotUsing));
        Assert.False(first.SceneObject.ActiveSelf);

        // Free members leave in the order in which they came in, so this is the prewarmed one.
        // After it returns, `first` heads the queue, is destroyed, and must be passed over and no
        // longer counted.
        var second = pool.GetOut()!;
        pool.PutIn(second);
        first.SceneObject.DestroyImmediate();
        // The parent stands away from the origin, which tells a world position from one relative
        // to the parent.
        var parent = new SceneObject("Parent") { Transform = { Position = Vector3.One } }.Transform;

        Assert.Same(second, pool.GetOut(new Vector3(3, 4, 0), Quaternion.Identity, parent));
        Assert.Equal((parent, new Vector3(3, 4, 0)), (second.Transform.Parent, second.Transform.Position));
        Assert.True(second.SceneObject.ActiveSelf);
        Assert.Equal(1, pool.CountAll);
    }

    [Fact]
    public void A_delayed_return_follows_its_own_clock()
    {
        var pool = PoolManager.CreatePool("fx", model.SceneObject);
        var (scaled, unscaled) = (pool.GetOut()!, pool.GetOut()!);
        pool.PutIn(scaled, 1, ignoreTimeScale: false);
        pool.PutIn(unscaled, 1, ignoreTimeScale: true);
        // A delay must be above zero, and the refused call leaves the earlier schedule in force.
        Assert.Throws<ArgumentException>(() => pool.PutIn(scaled, 0, ignoreTimeScale: false));

        // At scale 0 only the unscaled second runs out. The scaled one has used nothing by then,
        // so it is still out after 0.95 and back after 1.05.
        Time.Scale = 0;
        RunFor(2);
        Time.Scale = 1;
        RunFor(0.95);
        Assert.Equal((true, false), (scaled.ActiveSelf, unscaled.ActiveSelf));
        RunFor(0.1);
        Assert.False(scaled.ActiveSelf);
    }

    [Fact]
    public void An_old_schedule_does_not_take_back_a_member_that_is_out_again()
    {
        var member = PoolManager.GetOut(model, out var pool)!;
        pool.PutIn(member, 1, ignoreTimeScale: false);
        pool.PutIn(member);
        // The only member comes out again. Its first schedule must have been cancelled by the
        // direct return, or it would be taken back after one second.
        pool.GetOut();

        RunFor(2);
        Assert.True(member.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_member_that_schedules_its_own_return_comes_back_when_new_and_when_reused()
    {
        var pool = PoolManager.CreatePool(
            nameof(Spark), SceneObject.BuildTemplate(() => new SceneObject("Spark").AddComponent<Spark>()));
        // The first round makes the member and the second reuses it, so the total stays at one.
        // Both rounds outlast the one-second delay.
        for (var use = 0; use < 2; use++)
        {
            pool.GetOut();
            RunFor(1.1);
            Assert.Equal((0, 1), (pool.CountUsing, pool.CountNotUsing));
        }
    }

    [Fact]
    public void A_scene_load_drops_dead_members_with_their_schedules_and_pools_whose_model_is_gone()
    {
        var member = PoolManager.GetOut(model, out var pool)!;
        // Would fall due within the four seconds run below, when the member has long gone with its
        // scene.
        pool.PutIn(member, 3, ignoreTimeScale: false);
        PoolManager.CreatePool("local", new SceneObject("Model in the scene"));

        LoadEmptyScene();
        RunFor(4);

        Assert.Equal(0, pool.CountAll);
        Assert.Null(PoolManager.GetPool("local"));
        Assert.Contains("Pool(listUsing) remove all null object count: 1", Messages);
        Assert.Contains("PoolManager remove pool has model null: 1", Messages);
    }

    [Fact]
    public void An_id_names_one_pool_of_one_kind_whatever_its_case()
    {
        var pool = PoolManager.CreatePool("Effect", model);

        // All three spellings reach the same pool, and `PutIn` returns it.
        Assert.Same(pool, PoolManager.PutIn("EFFECT", PoolManager.GetOut("effect", model)!));
        Refused("Storage already exists!", () => PoolManager.CreatePool("effect", model));
        // Without a type argument a pool of scene objects is asked for, but this id belongs to a
        // pool of `CanvasGroup`.
        Refused("PoolStorage type not correct", () => PoolManager.GetPool("effect"));
        Refused("Cannot find this pool to PutIn: other", () => PoolManager.PutIn("other", model));
        Refused("Pool id cannot null", () => PoolManager.GetPool(null!));
        Refused("Pool model cannot null", () => PoolManager.CreatePool("other", null!));

        // `Assert.Throws` accepts the exact type only, so a derived exception would fail here as
        // well.
        static void Refused(string message, Action call) =>
            Assert.Equal(message, Assert.Throws<Exception>(call).Message);
    }

    [Fact]
    public void What_a_pool_cannot_take_back_is_destroyed()
    {
        var member = PoolManager.GetOut(model, out var pool)!;
        var stranger = model.Clone();
        pool.PutIn(stranger);
        pool.PutIn(null!);
        // This schedule outlives `Dispose` and falls due during `RunFor`, where the disposed pool
        // logs an error and destroys the member.
        pool.PutIn(member, 1, ignoreTimeScale: false);
        pool.Dispose();
        Assert.Null(pool.GetOut());
        RunFor(2);

        Assert.True(member.IsDestroyed && stranger.IsDestroyed);
        ExpectError("Cannot put in because object not in list of pool -> destroy object");
        ExpectError("Cannot get out because pool has been disposed");
        ExpectError("Cannot put in because pool has been disposed -> destroy obj");
    }

    [Fact]
    public void Disposing_all_pools_also_drops_their_schedules()
    {
        var member = PoolManager.GetOut(model, out var pool)!;
        pool.PutIn(member, 1, ignoreTimeScale: true);
        // Unlike `Dispose` on one pool, this also clears pending returns, so no error about a
        // disposed pool is expected after the wait.
        PoolManager.DisposeAllPool();
        RunFor(2);

        Assert.True(member.IsDestroyed);
        Assert.Null(PoolManager.GetPool<CanvasGroup>(model));
    }

    private sealed class Spark : Component
    {
        /// <summary>
        /// Runs inside `GetOut`, whether the member is new or reused, so the pool must accept a
        /// schedule for a member it is still handing out. The pool has to exist under this id by
        /// then.
        /// </summary>
        protected override void OnEnable() =>
            PoolManager.GetPool<Spark>(nameof(Spark))!.PutIn(this, 1, ignoreTimeScale: false);
    }
}
