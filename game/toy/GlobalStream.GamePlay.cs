using Quarn.RxSystem;

namespace KlakkaSystem;

public static partial class GlobalStream
{
    /// <summary>The streams of play.</summary>
    public static class GamePlay
    {
        /// <summary>Every strike of every toy, before its effect and its sound.</summary>
        public static readonly Subject<OnTwoKlakkaBallTouchData> onTwoKlakkaBallTouch = new();
    }
}
