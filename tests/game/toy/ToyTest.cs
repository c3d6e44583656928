using Game.Content;
using KlakkaSystem;
using Quarn.RxSystem;

namespace Tests.Toy;

/// <summary>The base of tests on the real toy and its input, without a mode around them.</summary>
public abstract class ToyTest : EngineTest
{
    protected ToyTest()
    {
        SceneObject.Build(Backdrop.ForRun);
        GlobalStream.GamePlay.onTwoKlakkaBallTouch.Subscribe(Strikes.Add);
    }

    protected static float LinkOnScreen => ToyBuilder.LinkLength * Screen.Height / (2 * Camera.Main!.OrthographicSize);

    protected List<OnTwoKlakkaBallTouchData> Strikes { get; } = [];
    protected KlakkaPlayerController Player { get; private set; } = null!;
    protected Klakka Toy => Player.Klakka;
    protected Vector2 HandleOnScreen => Camera.Main!.WorldToScreen(Toy.Position);

    /// <summary>Replaces the toy with a new one.</summary>
    protected void BuildToy()
    {
        Player?.SceneObject.DestroyImmediate();
        Strikes.Clear();
        Player = SceneObject.Build(() =>
        {
            var root = new SceneObject("Player");
            var toy = ToyBuilder.Build(root.Transform);
            return root.AddComponent(new KlakkaPlayerController { camera = Camera.Main!, Klakka = toy });
        });
    }
}
