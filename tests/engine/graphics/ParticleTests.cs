/*
 * Checks particle systems by the pixels they leave on a black screen. The constructor adds a
 * camera that shows a world unit as 100 screen units, so speeds and distances in the tests appear
 * a hundredfold in the expected offsets. Tests start a system with Play, run time forward and look
 * at colours, ink or IsPlaying.
 */
namespace Tests.Pixels;

public sealed class ParticleTests : PixelTest
{
    public ParticleTests() => AddCamera();

    [Fact]
    public void A_cloned_effect_shows_its_children_in_the_frame_of_play_and_ends_with_the_last()
    {
        var effect = SceneObject.BuildTemplate(() =>
        {
            var root = AddToWorld(new ParticleSystem());
            AddToWorld(new ParticleSystem { Burst = 1, Colors = [Red], Lifetime = 1 }, root);
            return root;
        }).Clone();
        AssertColor(Color.Black);

        effect.Play();
        AssertColor(Red);
        RunFor(0.9);
        // The child's particle lives for 1 second, so the root still counts as playing at 0.9 and
        // no longer at 1.1.
        Assert.True(effect.IsPlaying);
        RunFor(0.2);
        Assert.False(effect.IsPlaying);
        AssertColor(Color.Black);
    }

    [Theory]
    [InlineData(0, 0, 400, 0)]
    [InlineData(6, 0, 400, -300)]
    [InlineData(6, 2, 173, -170)]
    public void A_particle_flies_by_its_speed_gravity_and_drag(float gravity, float drag, float x, float y)
    {
        var system = AddToWorld(new ParticleSystem { Burst = 1, Direction = 0, Speed = 4, Lifetime = 2 });
        (system.Gravity, system.Drag) = (gravity, drag);
        system.Play();
        RunFor(1);
        Assert.InRange(Vector2.Distance(new Vector2(x, y), Ink().Center), 0, 2);
    }

    [Fact]
    public void Stopping_ends_the_stream_but_particles_in_flight_outlive_even_a_new_start()
    {
        var system = AddToWorld(new ParticleSystem { Rate = 20, Direction = 90, Speed = 4, Lifetime = 2 });
        system.Duration = float.PositiveInfinity;
        system.Play();
        RunFor(1);
        system.Stop();
        RunFor(0.5);
        // The last particle left half a second ago and is now about 200 up, so the middle is
        // empty, while those sent out at 0.5 seconds are passing 400.
        AssertColor(Color.Black);
        AssertColor(Color.White, 0, 400);

        system.Play();
        AssertColor(Color.White);
        AssertColor(Color.White, 0, 400);
    }

    [Fact]
    public void An_effect_that_was_put_away_comes_back_empty()
    {
        var system = AddToWorld(new ParticleSystem { Burst = 5 });
        system.Play();
        system.SceneObject.SetActive(false);
        system.SceneObject.SetActive(true);
        Assert.False(system.IsPlaying);
    }
}
