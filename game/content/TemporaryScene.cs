namespace Game.Content;

/// <summary>Stands in for the boot scene until there is one: the game's icon, which follows a held pointer.</summary>
internal sealed class TemporaryScene : NodalBehaviour
{
    [Scene("Boot")]
    private static void Build()
    {
        new SceneObject("Camera").AddComponent(new Camera { Background = Color.Parse("#5b4bd6") });
        var icon = new SceneObject("Icon");
        icon.AddComponent(new SpriteRenderer { Sprite = Resources.Require<Sprite>("Art/Window Icon"), Size = new(3) });
        icon.AddComponent(new AudioSource { Clip = Resources.Require<AudioClip>("Sounds/Music"), Loop = true });
        icon.AddComponent<TemporaryScene>();
    }

    protected override void OnFrame()
    {
        if (Input.IsPointerHeld) Transform.Position = Camera.Main!.ScreenToWorld(Input.PointerPosition);
    }
}
