using Quarn.LocalizationSystem.LocalizationComponents;

namespace Quarn.LocalizationSystem;

/// <summary>Gives the <see cref="Textel"/> on its object the text, font and material of the current language.</summary>
public sealed class TxlUILocalization : TextLocalization
{
    public bool m_useFontLocalization = true;
    public int m_fontId;
    public int m_materialId;

    public Textel textComponent => field ??=
        GetComponent<Textel>() ?? throw new InvalidOperationException($"'{Name}' has no label to localize");

    public bool useFontLocalization => m_useFontLocalization;
    public int fontId => m_fontId;
    public int materialId => m_materialId;

    public override string text
    {
        get => textComponent.Text;
        set => textComponent.Text = value;
    }

    public void SetFont(int fontId, int materialId)
    {
        (m_fontId, m_materialId) = (fontId, materialId);
        UpdateFont();
    }

    public void SetFont(string fontName, string materialName)
    {
        var id = LocalizationManager.GetFontIdByName(fontName);
        SetFont(id, LocalizationManager.GetMaterialIdByName(id, materialName));
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (m_updateTextOnStart) UpdateFont();
    }

    protected override void OnLanguageChanged()
    {
        base.OnLanguageChanged();
        UpdateFont();
    }

    private void UpdateFont()
    {
        if (!m_useFontLocalization) return;
        if (LocalizationManager.GetTxlFontAsset(m_fontId) is not { } font)
        {
            Log.Error($"Txl Font Asset empty -> not set font: {m_fontId}", SceneObject);
        }
        else if (LocalizationManager.GetTxlMaterialAsset(m_fontId, m_materialId) is not { } material)
        {
            Log.Error($"Txl Font Material empty -> not set material: {m_materialId}", SceneObject);
        }
        else
        {
            textComponent.Font = font;
            textComponent.SharedMaterial = material;
        }
    }
}
