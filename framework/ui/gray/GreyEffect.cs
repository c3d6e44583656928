/*
 * Switches a look between normal and grey through one material per component, made on the first
 * switch. SetGrey creates it, passes it to the subclass through HandOut, then sets its float.
 * Later switches change only that float, so the pictures keep this material in the normal state
 * too.
 */
namespace Quarn.UI;

/// <summary>Greys pictures by giving them one material for good, and changing a float of it.</summary>
public abstract class GreyEffectBase : NodalBehaviour
{
    public Shader m_shaderGrey = Shader.Gray;
    public string m_keyFloatGrey = "_EffectAmount";
    public float m_valueNormal;
    public float m_valueGrey = 1;
    public bool m_isGrey;

    /// <summary>Greys at the first frame, whatever <see cref="m_isGrey"/> says.</summary>
    public bool m_updateOnStart;

    private Material? m_matGrey;

    public bool IsGrey { get => m_isGrey; set => SetGrey(m_isGrey = value); }

    protected override void OnFirstFrame()
    {
        if (m_updateOnStart) SetGrey(true);
    }

    protected virtual void SetGrey(bool grey)
    {
        // Runs once, so a shader or picture list changed after the first switch has no effect.
        if (m_matGrey is null) HandOut(m_matGrey = new Material(m_shaderGrey));
        m_matGrey.SetFloat(m_keyFloatGrey, grey ? m_valueGrey : m_valueNormal);
    }

    protected abstract void HandOut(Material material);
}

/// <summary>Greys a control's images, recolours its labels and disables its button.</summary>
public sealed class GreyEffect : GreyEffectBase
{
    public Button? m_button;
    public bool m_deactiveButtonWhenGrey = true;
    public Image[] m_listImage = [];
    public Textel[] m_listText = [];
    public Color m_colorTextGrey = Theme.Muted;

    private (Textel Label, Color Color)[]? normalColors;

    public Button? ButtonAttached => m_button;

    protected override void SetGrey(bool grey)
    {
        base.SetGrey(grey);
        // Ungreying enables the button even if other code had disabled it.
        m_button?.Interactable = !(grey && m_deactiveButtonWhenGrey);
        // Must come before the loop, while the labels still have their normal colours. Later
        // switches reuse these, overwriting any colour set in between.
        normalColors ??= Array.ConvertAll(m_listText, label => (label, label.Color));
        foreach (var (label, normal) in normalColors) label.Color = grey ? m_colorTextGrey : normal;
    }

    protected override void HandOut(Material material)
    {
        foreach (var image in m_listImage) image.Material = material;
    }
}

/// <summary>Greys sprites in the world.</summary>
public sealed class GreyEffectSpriteRenderer : GreyEffectBase
{
    public SpriteRenderer[] m_listSpriteRenderer = [];

    protected override void HandOut(Material material)
    {
        // The renderers must hold this very instance, as SetGrey changes no other.
        foreach (var renderer in m_listSpriteRenderer) renderer.SharedMaterial = material;
    }
}
