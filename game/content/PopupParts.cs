using Quarn.UI;

namespace Game.Content;

/// <summary>What the game's popups are filled with. A part's middle is placed down from the panel's top.</summary>
internal static class PopupParts
{
    private const float FigureSize = 76;
    private const float SecondsPerTurnOfRays = 24;

    extension(Popup popup)
    {
        /// <summary>A sunken area across the panel.</summary>
        public Image Well(float down, float height) =>
            popup.Panel.Picture("UI/well", Popup.InnerWidth, height).AtTop(down);

        /// <summary>A picture that rocks gently.</summary>
        public Image Hero(string icon, float width, float down) =>
            popup.Panel.Icon(icon, width).AtTop(down).Rocking(degrees: 2.5f, seconds: 3);

        /// <summary>Golden rays that turn slowly behind everything else on the panel.</summary>
        public void Rays(float down)
        {
            // They have faded to nothing where they would cross the panel's frame.
            var rays = popup.Panel.Picture("UI/rays", 2 * down).AtTop(down).Turning(SecondsPerTurnOfRays);
            rays.Color = Theme.Gold;
            rays.Transform.SiblingIndex = 0;
        }

        public void Message(string key, float down) =>
            popup.Panel.Caption(key, TextStyle.Ink, Theme.BodySize, Popup.InnerWidth, 140).AtTop(down);
    }

    /// <summary>Adds a line with an icon and a caption to a well, and returns the label for its figure.</summary>
    public static Textel Figure(this Image well, string icon, string key, float y, Color? color = null)
    {
        well.Icon(icon, 88).AtLeft(84, y);
        var caption = well.Caption(key, TextStyle.Ink, Theme.BodySize, 310).AtLeft(307, y).textComponent;
        caption.HorizontalAlignment = HorizontalAlignment.Left;
        var figure = well.Label("0", TextStyle.Outlined, FigureSize, 240).AtRight(160, y);
        figure.HorizontalAlignment = HorizontalAlignment.Right;
        figure.Color = color ?? Color.White;
        caption.Wraps = figure.Wraps = false;
        return figure;
    }
}
