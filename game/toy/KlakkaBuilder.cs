using GameDataTable;

namespace KlakkaSystem;

/// <summary>Dresses a toy with a ball model, a strike effect and a strike sound.</summary>
public sealed class KlakkaBuilder : Component
{
    /// <summary>Throws for a model that cannot be loaded, and leaves the toy as it was.</summary>
    public void BuildKlakka(Klakka klakka, string ballModelId, string ballTouchVfxId, string ballTouchSfxId)
    {
        var template = KlakkaBallModelTable.GetTemplate(ballModelId)
            ?? throw new InvalidOperationException($"The ball model '{ballModelId}' has no template");
        foreach (var ball in klakka.ListBall) ball.InstallModel(template.Clone());
        klakka.SetBallTouchVfxTemplate(KlakkaBallTouchVfxTable.GetTemplate(ballTouchVfxId));
        klakka.SetBallTouchSfx(KlakkaBallTouchSfxTable.GetAudioAsset(ballTouchSfxId));
    }
}
