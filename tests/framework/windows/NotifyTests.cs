/*
 * Exercises the yes/no question and the small notice through their shared default popups: which
 * action an answer runs, how often, and which language the labels end up in. The actions passed to
 * Show write into the Events list inherited from WindowTest, so a test reads the outcome from that
 * list. The usual path is Show, then RunFor to let the opening pass, then a tap through Choose.
 */
using Quarn.LocalizationSystem;
using Quarn.PopupNotify;

namespace Tests.Windows;

public sealed class NotifyTests : WindowTest
{
    /// <summary>
    /// The language is static state that a test may leave on Vietnamese, so English is set again
    /// before the test body runs; the expected labels depend on it.
    /// </summary>
    public NotifyTests() => LocalizationManager.SetLanguage("en");

    private static PopupYesNo Question => PopupYesNo.Default;

    [Theory]
    [InlineData("Yes")]
    [InlineData("No")]
    public void An_answer_closes_the_question_and_acts_once(string answer)
    {
        // Both actions of this first question add "replaced", so whichever button is tapped would
        // reveal that they survived the second Show.
        Question.Show("Replaced?", () => Events.Add("replaced"), () => Events.Add("replaced"));
        Question.Show("Leave?", () => Events.Add("Yes"), () => Events.Add("No"));
        RunFor(0.5);
        Choose(answer);
        // The second tap lands on a question that is already closing and must add nothing, which
        // leaves one entry in Events.
        Choose(answer);

        Assert.Equal([answer], Events);
        Assert.True(Question.Window.IsClosing);
    }

    [Fact]
    public void An_answer_can_ask_a_further_question()
    {
        // The inner Show runs while the first answer is still being handled, so closing the
        // answered question must not take the new one with it.
        Question.Show("Leave?", () => Question.Show("Really?", () => Events.Add("left")));
        RunFor(0.5);
        Choose("Yes");
        RunFor(0.5);
        Assert.Equal("Really?", Question.m_textContent.m_textUI.Text);
        Choose("Yes");

        Assert.Equal(["left"], Events);
    }

    [Fact]
    public void Closing_a_question_forgets_its_actions()
    {
        Question.Show("Leave?", () => Events.Add("left"));
        RunFor(0.5);
        Question.Close();
        Choose("Yes");

        Assert.Empty(Events);
    }

    [Fact]
    public void A_message_keeps_the_language_that_it_was_made_in()
    {
        var message = Question.CreateMessage();
        LocalizationManager.SetLanguage("vi");
        Question.Show(message);
        // Title and button texts were fixed by CreateMessage under English. The last label is the
        // content, empty because none was given.
        Assert.Equal(["Confirm", "No", "Yes", ""], Labels(Question));

        // Show_L looks its texts up as keys in the current language, so "confirm" becomes "Xác
        // nhận".
        Question.Show_L("Notify", "confirm", actionYes: null);
        Assert.Equal(["Thông báo", "Không", "Có", "Xác nhận"], Labels(Question));
    }

    [Fact]
    public void A_notice_has_a_default_title_which_is_also_its_key()
    {
        var notice = PopupNotifySmall.Default;
        notice.Show("Saved");
        Assert.Equal(["Notify", "Saved"], Labels(notice));
        // Show printed the default title "Notify" as it stands, while Show_L uses the same word as
        // a key and gets "Notice".
        notice.Show_L("yes");
        Assert.Equal(["Notice", "Yes"], Labels(notice));
        Assert.True(notice.Window.IsOpening);
    }

    [Fact]
    public void The_samples_announce_themselves_stay_closed_and_outlive_the_scene()
    {
        var (question, notice) = (Question, PopupNotifySmall.Default);
        LoadEmptyScene();

        Assert.Equal((question, notice), (Question, PopupNotifySmall.Default));
        Assert.True(question.Window.IsClosed && notice.Window.IsClosed);
        Assert.Contains(
            "<color=red>You are using Popup Yes No Sample. "
            + "Create a default in the menu Quarn/Popup Notify/Popup Yes No Setting</color>",
            Messages);
    }

    private static IEnumerable<string> Labels(Component popup) =>
        popup.SceneObject.GetComponentsInChildren<Textel>().Select(label => label.Text);

    private void Choose(string answer) => Tap(Question.Transform.Find($"Content/{answer}")!);
}
