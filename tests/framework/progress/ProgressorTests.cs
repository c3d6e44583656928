/*
 * Pins which events a progress bar raises, in what order, and how its shown value trails its real
 * one. The constructor subscribes to the four events and writes each as a line into a shared list,
 * which AssertEvents clears before a change and compares after it. The bar runs from 0 to 10, so a
 * value of 5 reads as 50%. The way the shown value follows depends on the animation mode, which
 * some tests switch first.
 */
using Quarn.UI;
using Quarn.UI.ProgressSystem;
using Quarn.UI.ProgressSystem.Demo;

namespace Tests.ProgressBars;

public sealed class ProgressorTests : EngineTest
{
    private readonly List<string> events = [];
    private readonly Progressor bar;

    public ProgressorTests()
    {
        bar = new SceneObject("Bar").AddComponent(new Progressor { MaxValue = 10 });
        bar.onValueChanged.AddListener(value => events.Add($"value {value}"));
        bar.onProgressChanged.AddListener(share => events.Add($"{share * 100:0}%"));
        bar.onAnimateValueChanged.AddListener(value => events.Add($"shown {value}"));
        bar.onAnimateProgressChanged.AddListener(share => events.Add($"shown {share * 100:0}%"));
    }

    [Fact]
    public void The_first_frame_and_real_changes_are_reported_but_repeats_and_silent_ones_are_not()
    {
        AssertEvents(() => Step(), "value 0", "0%", "shown 0", "shown 0%");
        AssertEvents(() => bar.Value = 25, "value 10", "100%", "shown 10", "shown 100%");
        AssertEvents(() => bar.Progress = 1);
        AssertEvents(() => bar.SetProgressSilent(0.5f));
        // The input is clamped to 1, which means progress 0. The silent step before it had moved
        // the bar to 5, so this counts as a real change and is reported.
        AssertEvents(() => bar.InverseProgress = 2, "value 0", "0%", "shown 0", "shown 0%");
    }

    [Fact]
    public void A_moved_bound_takes_the_values_along()
    {
        // In this mode the shown value does not follow by itself, so it stays at 0 while the real
        // value goes to 8.
        bar.AnimateValueMode = AnimateValueMode.Custom;
        AssertEvents(() => bar.Value = 8, "value 8", "80%");
        AssertEvents(() => bar.MinValue = 0);
        // Assigning MaxValue reports both shares even when the bound is unchanged, whereas the
        // unchanged MinValue above reports nothing.
        AssertEvents(() => bar.MaxValue = 10, "80%", "shown 0%");
        // The share becomes (8 - 2) / (10 - 2) = 75%, and the shown value is lifted from 0 to the
        // new minimum.
        AssertEvents(() => bar.MinValue = 2, "75%", "shown 2", "shown 0%");
        // The range is now empty. Progress is defined as 0 there, not a division by zero, and the
        // shown value raises no event because it already was 2.
        AssertEvents(() => bar.MaxValue = 2, "value 2", "0%", "shown 0%");
        Assert.Equal(1, bar.InverseProgress);
    }

    [Fact]
    public void Whole_numbers_hide_the_fraction_without_losing_it()
    {
        bar.Value = 3.7f;
        // Reads 3 rather than 4, so the fraction is cut off, not rounded; the stored 3.7 returns
        // once the flag is cleared.
        AssertEvents(() => bar.WholeNumbers = true, "value 3", "30%", "shown 3", "shown 30%");
        bar.WholeNumbers = false;
        Assert.Equal(3.7f, bar.Value);
    }

    [Fact]
    public void The_smooth_bar_follows_on_game_time_while_it_is_shown()
    {
        bar.AnimateValueMode = AnimateValueMode.Smooth;
        bar.Value = 2;
        RunFor(0.25);
        Assert.Equal(0.5f, bar.AnimateValue, tolerance: 0.001f);

        // A second at zero time scale and then a second hidden must both leave the shown value at
        // 0.5; showing the bar again resumes the movement from there.
        Time.Scale = 0;
        RunFor(1);
        Time.Scale = 1;
        bar.Hidden();
        RunFor(1);
        Assert.Equal(0.5f, bar.AnimateValue, tolerance: 0.001f);

        bar.SceneObject.SetActive(true);
        RunFor(1);
        Assert.Equal((2, "shown 20%"), (bar.AnimateValue, events[^1]));
    }

    [Fact]
    public void A_failure_ends_only_its_own_pair_of_events_or_pass_over_the_targets()
    {
        var image = Kit.Canvas("Canvas").Add(new Image { FillAmount = 0 });
        // The first target has no points and throws, which ends the pass, so the image after it
        // keeps its fill of 0.
        bar.listProgressTarget = [new ProgressTargetTwoPoint(), new ProgressTargetImage { image = image }];
        bar.onValueChanged.AddListener(_ => throw new InvalidOperationException("Broken listener"));

        // The throwing listener suppresses the "50%" line of its own pair, but the shown pair
        // still follows.
        AssertEvents(() => bar.Value = 5, "value 5", "shown 5", "shown 50%");
        Assert.Equal(0, image.FillAmount);
        ExpectError("Broken listener");
        ExpectError(new NullReferenceException().Message);
    }

    [Fact]
    public void The_demo_drives_the_bar_and_logs_its_value()
    {
        bar.Add(new TestProgressor { progressor = bar, value = 0.5f });
        Step(3);

        Assert.Equal(["OnValueChanged: 0", "OnValueChanged: 5"], Messages.Where(line => line.StartsWith("OnValue")));
    }

    private void AssertEvents(Action change, params string[] expected)
    {
        events.Clear();
        change();
        Assert.Equal(expected, events);
    }
}
