using Quarn.AudioSystem;
using Quarn.UI.ProgressSystem;

namespace Quarn.UI;

public static partial class Kit
{
    /// <summary>A button's lower lip lifts the middle of its face by this much.</summary>
    private const float LipLift = 12;

    private const float IconShare = 0.58f;
    private const float FaceMargin = 36;
    private const float TrackInset = 8;

    /// <summary>Turns a picture into a button that shrinks and clicks when pressed.</summary>
    public static Button AsButton(this Image picture)
    {
        picture.RaycastTarget = true;
        picture.Add(new ButtonClickEffect_Scale { clickSfx = Resources.Require<AudioAsset>("Audio/Click") });
        return picture.Add(new Button());
    }

    public static Button BlankButton(this Component parent, string name, ButtonColor color, float width, float height)
    {
        var button = parent.Picture($"UI/button_{color}", width, height).AsButton();
        button.SceneObject.Name = name;
        return button;
    }

    /// <summary>Gives a blank button its label, with an icon to the left if one is named.</summary>
    public static Textel Face(this Button button, string? icon = null, float textSize = Theme.ButtonTextSize)
    {
        var iconSize = icon is null ? 0 : button.RectTransform.Size.Y * IconShare;
        if (icon is not null) button.Icon(icon, iconSize).AtLeft(FaceMargin + iconSize / 2, LipLift);
        var label = button.Label("", TextStyle.Outlined, textSize);
        label.RectTransform.Stretch(FaceMargin + iconSize * 1.15f, 0, FaceMargin, 2 * LipLift);
        label.Wraps = false;
        return label;
    }

    /// <summary>A button with a localized label, named after its key.</summary>
    public static Button TextButton(
        this Component parent, string key, ButtonColor color, float width, float height, string? icon = null,
        float textSize = Theme.ButtonTextSize)
    {
        var button = parent.BlankButton(key, color, width, height);
        button.Face(icon, textSize).Localize(key);
        return button;
    }

    /// <summary>A square button, named after its icon.</summary>
    public static Button IconButton(this Component parent, string icon, ButtonColor color, float size)
    {
        var button = parent.BlankButton(icon, color, size, size);
        button.Icon(icon, size * IconShare).At(0, LipLift);
        return button;
    }

    public static Progressor ProgressBar(
        this Component parent, float width, float height = 64, string fill = "UI/progress_fill")
    {
        var (track, bar) = parent.Track(width, height, fill);
        var target = bar.Add(new ProgressTargetChangeAnchor { fillRectTransform = bar });
        return track.Add(new Progressor { listProgressTarget = [target] });
    }

    public static Slider SliderBar(this Component parent, float width)
    {
        const float Height = 64, KnobSize = 96;
        var area = parent.Group("Slider", width, KnobSize).Add(new Image { Color = Color.Clear });
        var (_, bar) = area.Track(width, Height, "UI/progress_fill");
        var knob = area.Group("Slide Area").Fill(Height / 2).Picture("UI/slider_knob", KnobSize);
        return area.Add(new Slider { Fill = bar, Handle = knob.RectTransform });
    }

    /// <summary>A track, and the rectangle within it whose anchors say how full it is.</summary>
    private static (Image Track, RectTransform Bar) Track(this Component parent, float width, float height, string fill)
    {
        var thickness = height - 2 * TrackInset;
        var track = parent.Picture("UI/progress_track", width, height);
        var bar = track.Group("Fill Area").Fill(height / 2, TrackInset).Group("Bar");
        // The round ends reach beyond the bar, so that an empty one is a dot and not a sliver.
        bar.Picture(fill, width, thickness).Fill(-thickness / 2);
        return (track, bar);
    }
}
