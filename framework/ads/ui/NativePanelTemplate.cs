/*
 * Builds the native ad card in code and registers it as a resource under Path. Build lays out the
 * pictures and labels and assigns them to a NativePanel, which later fills them.
 */
using Quarn.UI;

namespace Quarn.AdsSystem;

/// <summary>A card that has every slot of a native ad, to be cloned under a canvas.</summary>
public static class NativePanelTemplate
{
    public const string Path = "Quarn/AdsSystem/Native Panel";

    [Resource(Path)]
    private static NativePanel Build()
    {
        var card = SceneObject.CreateRect("Native Panel").AddComponent(new Image { Sprite = Kit.Art("UI/panel") });
        card.RectTransform.Size = new Vector2(Popup.Width, 980);
        // The inner group holds the picture, so the fitter can reshape it within an area of fixed
        // size. KeepAdsBgAspect looks up the image and the fitter on its own object, so both are
        // added before it.
        var picture = card.Group("Picture Area", Popup.InnerWidth, 396).AtTop(440).Group("Picture").Add(new Image());
        picture.Add(new AspectRatioFitter());
        picture.Add(new KeepAdsBgAspect());
        card.Icon("star", 52).AtTop(745, x: -352);
        var action = card.Picture("UI/button_green", 440, 130).AtBottom(150, x: 158);
        // No optional images are assigned, so the layout from this card has one entry in
        // listImage, the main picture.
        return card.Add(new NativePanel
        {
            canvasGroup = card.Add(new CanvasGroup()),
            imageMainIcon = card.Group("Icon", 128, 128).AtTop(150, x: -314).Add(new Image()),
            imageChoicesIcon = card.Group("Choices", 56, 56).AtTop(114, x: 350).Add(new Image()),
            imageMainBg = picture,
            textHeadline = Line(54, left: 224, top: 122, width: 520),
            textAdvertiser = Line(38, left: 224, top: 182, width: 520),
            textBody = Line(42, left: 72, top: 682, width: Popup.InnerWidth),
            textStarRating = Line(42, left: 136, top: 745, width: 200),
            textStore = Line(36, left: 72, top: 805, width: 290),
            textPrice = Line(36, left: 72, top: 855, width: 290),
            textCallToAction = action.Label("", TextStyle.Outlined, 42, 380).At(0, 12),
        });

        Textel Line(float size, float left, float top, float width)
        {
            // Turns a left edge into a middle: left 224 and width 520 give x = 484. The top is
            // negated because it is measured downwards.
            var label = card.Label("", TextStyle.Ink, size, width).Anchored(0, 1, left + width / 2, -top);
            label.HorizontalAlignment = HorizontalAlignment.Left;
            return label;
        }
    }
}
