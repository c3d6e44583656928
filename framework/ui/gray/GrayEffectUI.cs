namespace Quarn.UI;

/// <summary>Grays a control by swapping its graphics' materials and its labels' colours.</summary>
public abstract class GrayEffectUI : GrayEffect
{
    public Button? m_button;
    public bool m_buttonInteractableWhenGray;
    public List<Graphic> m_listGraphic = [];
    public Color m_textColorWhenGray = Color.Black;
    public List<Textel> m_listText = [];

    // Noted once, so whatever is listed later comes back with no material, or in black.
    private Dictionary<Graphic, Material?>? normalMaterials;
    private Dictionary<Textel, Color>? normalColors;

    public Button? Button => m_button;

    public bool ButtonInteractableWhenGray
    {
        get => m_buttonInteractableWhenGray;
        set
        {
            m_buttonInteractableWhenGray = value;
            UpdateButton(IsGray);
        }
    }

    protected abstract Material? MaterialWhenGray { get; }

    protected override void ExecuteSetGray(bool gray)
    {
        UpdateButton(gray);
        foreach (var graphic in m_listGraphic)
        {
            normalMaterials ??= m_listGraphic.Distinct().ToDictionary(each => each, each => each.Material);
            graphic.Material = gray ? MaterialWhenGray : normalMaterials.GetValueOrDefault(graphic);
        }

        foreach (var label in m_listText)
        {
            normalColors ??= m_listText.Distinct().ToDictionary(each => each, each => each.Color);
            label.Color = gray ? m_textColorWhenGray : normalColors.GetValueOrDefault(label, Color.Black);
        }
    }

    private void UpdateButton(bool gray) => m_button?.Interactable = !gray || m_buttonInteractableWhenGray;
}

/// <summary>Grays a control with a material that it is given.</summary>
public sealed class GrayEffectUIReplaceMaterial : GrayEffectUI
{
    public Material? m_grayMaterial;

    public Material? GrayMaterial { get => m_grayMaterial; set => m_grayMaterial = value; }

    protected override Material? MaterialWhenGray => m_grayMaterial;
}

/// <summary>Grays a control with a material that it makes from a shader.</summary>
public sealed class GrayEffectUIReplaceMaterialWithShader : GrayEffectUI
{
    public Shader m_grayShader = Shader.Gray;
    public string m_grayFloatName = "_EffectAmount";
    public float m_grayValue = 1;

    private Material? grayMaterial;

    public Material GrayMaterial
    {
        get
        {
            if (grayMaterial is not null) return grayMaterial;
            grayMaterial = new Material(m_grayShader);
            grayMaterial.SetFloat(m_grayFloatName, m_grayValue);
            return grayMaterial;
        }
    }

    protected override Material MaterialWhenGray => GrayMaterial;
}
