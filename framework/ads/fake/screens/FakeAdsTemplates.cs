/*
 * Builds the fake screens in code, each under the resource path that FakeAdsService names for it.
 * Card makes the frame that the full-screen and app-open screens share, and Choice stacks their
 * buttons from the bottom up. The screen component is added last, with its title and buttons
 * already set, because its OnCreate uses them. Canvases start hidden until Open.
 */
using Quarn.UI;

namespace Quarn.AdsSystem.AdsServices.Fake;

/// <summary>The look of the fake network's screens.</summary>
internal static class FakeAdsTemplates
{
    private const float RowHeight = 180;

    [Resource(FakeAdsService.FullScreenPath)]
    private static FakeAdsFullScreenUI FullScreen()
    {
        // The number of choices sizes the card, so it must match the buttons added below.
        var (canvas, card, title) = Card("Fake Ads Full Screen UI", choices: 3);
        return canvas.Add(new FakeAdsFullScreenUI
        {
            textTitleAds = title,
            buttonFinish = card.Choice("fake ad finish", ButtonColor.Green, rowsBelow: 2),
            buttonSkip = card.Choice("fake ad skip", ButtonColor.Blue, rowsBelow: 1),
            buttonFail = card.Choice("fake ad fail", ButtonColor.Red, rowsBelow: 0),
        });
    }

    [Resource(FakeAdsService.AppOpenPath)]
    private static FakeAdsAppOpenUI AppOpen()
    {
        var (canvas, card, title) = Card("Fake Ads App Open UI", choices: 2);
        return canvas.Add(new FakeAdsAppOpenUI
        {
            textAppName = title,
            buttonSuccess = card.Choice("fake ad success", ButtonColor.Green, rowsBelow: 1),
            buttonFailed = card.Choice("fake ad fail", ButtonColor.Red, rowsBelow: 0),
        });
    }

    [Resource(FakeAdsService.BannerPath)]
    private static FakeAdsBannerUI Banner()
    {
        var canvas = Kit.Canvas("Fake Ads Banner UI", Theme.BannerOrder).Hidden();
        var strip = canvas.Picture("UI/toast", 860, 140).AtBottom(Theme.BannerHeight / 2);
        strip.Icon("wrench", 96).AtLeft(100);
        strip.Caption("fake ad banner", TextStyle.Light, Theme.BodySize, 600).At(40, 0);
        return canvas.Add(new FakeAdsBannerUI());
    }

    private static (Canvas Canvas, Image Card, Textel Title) Card(string name, int choices)
    {
        var canvas = Kit.Canvas(name, Theme.FullScreenAdOrder).Hidden();
        canvas.Blocker(Theme.Ink);
        // Each choice adds one row, so three give a height of 1330 and two give 1150.
        var card = canvas.Picture("UI/panel", Popup.Width, 790 + choices * RowHeight);
        card.Group("Picture", Popup.InnerWidth, 396).AtTop(290).Add(new Image
        {
            Sprite = Resources.Require<Sprite>(FakeAdsService.Folder + "fake ads native image 1"),
        });
        // Starts blank because the screen writes it later, in Open(title) or in OnCreate.
        return (canvas, card, card.Label("", TextStyle.Ink, 60, Popup.InnerWidth).AtTop(590));
    }

    /// <summary>
    /// With rowsBelow 0, 1 and 2 the offsets are 170, 350 and 530. Buttons are shorter than a row
    /// by Theme.Space, which is the gap between them.
    /// </summary>
    private static Button Choice(this Image card, string key, ButtonColor color, int rowsBelow) =>
        card.TextButton(key, color, 560, RowHeight - Theme.Space).AtBottom(170 + rowsBelow * RowHeight);
}
