/*
 * Stacks four rows, a well of languages and a version line on one panel. Row makes the icon and
 * caption and returns the group, then AddVolume or Switch puts a control at its right end, with a
 * component beside it that ties it to its setting. AddLanguages requires the tile that
 * LanguageItem builds, so both must use the same path. The popup's own manager gets just the
 * window and the version label.
 */
using Quarn.AudioSystem;
using Quarn.AudioSystem.UI;
using Quarn.LocalizationSystem;
using Quarn.UI;
using Quarn.WindowSystem;
using UI;
using UI.LanguageSelector;

namespace Game.Content;

/// <summary>The settings popup: three volumes, the haptics switch, the languages and the version.</summary>
internal static class SettingsPopup
{
    private const string LanguageItemPath = "Language Item";
    /// <summary>
    /// Also the step from one row to the next: their middles lie at 220, 364, 508 and 652, and the
    /// last row ends at 724, 31 above the language well.
    /// </summary>
    private const float RowHeight = 144;
    private const float CaptionWidth = 230;

    [Resource("Window/popup setting")]
    private static Window Build()
    {
        var popup = Popup.Build("Popup Setting", height: 1270, "settings").WithCloseButton();
        AddVolume(Row(popup, 0, "music", "music"), VolumeType.Music);
        AddVolume(Row(popup, 1, "sound", "sound effects"), VolumeType.SFX);
        AddVolume(Row(popup, 2, "click", "button sounds"), VolumeType.UI);
        var haptics = Switch(Row(popup, 3, "vibration", "vibration"));
        haptics.Add(new HapticSettingToggle { toggle = haptics });
        AddLanguages(popup.Well(down: 920, height: 330));

        var version = popup.Panel.Label("", TextStyle.Ink, 40, 300).AtBottom(118);
        version.Color = Theme.Muted;
        return popup.Add(new PopupSettingManager { window = popup.Window, textVersion = version }).Window;
    }

    [Resource(LanguageItemPath)]
    private static LanguageItemUI LanguageItem()
    {
        // Clear but present, so that the whole tile takes a tap.
        var tile = SceneObject.CreateRect("Language Item").AddComponent(new Image { Color = Color.Clear });
        tile.RectTransform.Size = new Vector2(236, 286);
        var name = tile.Caption("en", TextStyle.Ink, 34, 190, 88).AtBottom(72);
        name.m_groupId = (int)TextGroup.Language;
        // The frame is made at size 0 and then stretched over the tile; being added last, it is
        // drawn over the icon and the name.
        return tile.Add(new LanguageItemUI
        {
            button = tile.AsButton(),
            icon = tile.Icon("globe", 128).AtTop(100),
            textName = name,
            imageSelected = tile.Picture("UI/selected_frame", 0).Fill().SceneObject,
        });
    }

    /// <summary>A line named after its key, with an icon and a caption, and room for a control on the right.</summary>
    private static RectTransform Row(Popup popup, int index, string icon, string key)
    {
        var row = popup.Panel.Group(key, Popup.InnerWidth, RowHeight).AtTop(220 + index * RowHeight);
        row.Icon(icon, 96).AtLeft(48);
        // The caption's left edge is at 116, 20 after the icon's end at 96; AtLeft places the
        // middle, hence the added half width.
        var caption = row.Caption(key, TextStyle.Ink, 46, CaptionWidth).AtLeft(116 + CaptionWidth / 2).textComponent;
        (caption.HorizontalAlignment, caption.Wraps) = (HorizontalAlignment.Left, false);
        return row;
    }

    private static void AddVolume(RectTransform row, VolumeType channel)
    {
        // Half the width as the offset brings the slider's right edge to the row's end.
        const float Width = 390;
        var slider = row.SliderBar(Width).AtRight(Width / 2);
        slider.Add(new VolumeSlider { slider = slider, listVolumeType = [channel] });
    }

    private static ToggleBeautiful Switch(RectTransform row)
    {
        // The handle's two ends are empty markers 44 to either side of the middle. There its edge
        // reaches 44 + 48 = 92, which is 4 past the track's 88.
        const float Width = 176, KnobSize = 96, Travel = 44;
        var area = row.Group("Switch", Width, RowHeight).AtRight(Width / 2).Add(new Image { Color = Color.Clear });
        var (offTrack, onTrack) = (area.Picture("UI/switch_off", Width), area.Picture("UI/switch_on", Width));
        var handle = area.Group("Handle", KnobSize, KnobSize);
        return area.Add(new ToggleBeautiful
        {
            button = area.AsButton(),
            imageOffBg = offTrack,
            imageOnBg = onTrack,
            imageOffHandle = handle.Picture("UI/switch_handle_off", KnobSize),
            imageOnHandle = handle.Picture("UI/switch_handle_on", KnobSize),
            handleStartPoint = area.Group("Off", 0, 0).At(-Travel, 0),
            handleEndPoint = area.Group("On", 0, 0).At(Travel, 0),
            handle = handle,
        });
    }

    private static void AddLanguages(Image well)
    {
        // The well is both layout and container, so tiles put into it line up without positions of
        // their own.
        well.Add(new HorizontalLayoutGroup());
        well.Add(new LanguageSelectorManager
        {
            languageItemUiTemplate = Resources.Require<LanguageItemUI>(LanguageItemPath)!,
            languageItemUiContainer = well.RectTransform,
        });
    }
}
