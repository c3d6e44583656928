/*
 * Checks that the view lies centred in windows of other proportions, as with (1600 - 540) / 2 =
 * 530 on the left, and that window points map to screen points.
 */
using SkiaSharp;

namespace Tests.Windowing;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(1600, 960, 530, 0, 540, 960)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(571, 1016, 0, 0, 571, 1016)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    public void The_view_is_centred_and_its_corners_are_the_screens(
        int windowWidth, int windowHeight, int left, int top, int width, int height)
    {
        var window = new SKSizeI(windowWidth, windowHeight);

        Assert.Equal(SKRectI.Create(left, top, width, height), Letterbox.ViewIn(window));
        // Window y grows downwards and screen y upwards, so the view's lower left is zero.
        Assert.Equal(Vector2.Zero, Letterbox.ToScreen(new Vector2(left, top + height), window));
        Assert.Equal(Screen.Size, Letterbox.ToScreen(new Vector2(left + width, top), window));
    }
}
