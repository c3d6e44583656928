namespace Quarn.UI;

/// <summary>Places a UI element by the distance of its middle from an edge of its parent, and returns it.</summary>
public static class Placement
{
    extension<T>(T element) where T : Component
    {
        public T At(float x, float y) => element.Anchored(0.5f, 0.5f, x, y);

        public T AtTop(float down, float x = 0) => element.Anchored(0.5f, 1, x, -down);

        public T AtBottom(float up, float x = 0) => element.Anchored(0.5f, 0, x, up);

        public T AtLeft(float right, float y = 0) => element.Anchored(0, 0.5f, right, y);

        public T AtRight(float left, float y = 0) => element.Anchored(1, 0.5f, -left, y);

        public T Anchored(float anchorX, float anchorY, float x, float y)
        {
            element.RectTransform.Pin(new Vector2(anchorX, anchorY), new Vector2(x, y), element.RectTransform.Size);
            return element;
        }

        /// <summary>Fills the parent, less a margin at the sides and one at the top and bottom.</summary>
        public T Fill(float sides = 0, float ends = 0)
        {
            element.RectTransform.Stretch(sides, ends, sides, ends);
            return element;
        }

        public T Hidden()
        {
            element.SceneObject.SetActive(false);
            return element;
        }
    }
}
