/*
 * Registers one builder for each row of the ball-model table, under the row folder plus its
 * linkTemplate. Each builder puts a sprite renderer, a KeepUpright and the KlakkaBallModel that it
 * returns on a new scene object.
 */
using GameDataTable;
using KlakkaSystem;

namespace Game.Content;

/// <summary>Builds each ball model's template from the picture of "Art/Balls" that its row links to.</summary>
internal static class BallModels
{
    [ResourceSet]
    private static void Register()
    {
        foreach (var row in KlakkaBallModelTable.Rows ?? [])
            Resources.Register(KlakkaBallModelRow.Folder + row.linkTemplate, () => Build(row.linkTemplate));
    }

    private static KlakkaBallModel Build(string name)
    {
        var model = new SceneObject(name);
        model.AddComponent(new SpriteRenderer
        {
            Sprite = Resources.Require<Sprite>($"Art/Balls/{name}"),
            Size = new Vector2(2 * ToyBuilder.BallRadius),
        });
        model.AddComponent<KeepUpright>();
        return model.AddComponent<KlakkaBallModel>();
    }
}
