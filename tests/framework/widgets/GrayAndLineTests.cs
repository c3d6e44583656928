/*
 * Tests draw a green control, sprite or line, change its effect or its points, and compare pixels
 * and component state with the expected result. AddControl supplies the image, label and button
 * for the two control effects, whereas the sprite and line tests build their own objects. Step
 * lets an effect apply itself on start; later setter calls are checked without another Step, so
 * they must work at once.
 */
using Quarn.UI;
using Tests.Pixels;

namespace Tests.Widgets;

public sealed class GrayAndLineTests : PixelTest
{
    /// <summary>
    /// Pure green keeps its weight in the brightness sum, 0.715, in all three channels.
    /// </summary>
    private static readonly Color GrayOfGreen = new(0.715f, 0.715f, 0.715f);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_control_turns_gray_and_gets_its_own_look_back(bool fromShader)
    {
        var (image, label, button) = AddControl();
        // The instance is kept in a local because the end of the test checks identity: the effect
        // must hand back this very object.
        var own = image.Material = new Material(Shader.HueValue);
        var given = new Material(Shader.Gray);
        given.SetFloat("_EffectAmount", 1);
        var effect = image.Add<GrayEffectUI>(fromShader
            ? new GrayEffectUIReplaceMaterialWithShader()
            : new GrayEffectUIReplaceMaterial { GrayMaterial = given });
        (effect.m_button, effect.m_listGraphic, effect.m_listText) = (button, [image], [label]);

        effect.m_isGray = effect.UpdateOnStart = true;
        Step();
        AssertColor(GrayOfGreen);
        Assert.Equal((Color.Black, false), (label.Color, button.Interactable));
        effect.ButtonInteractableWhenGray = true;
        Assert.True(button.Interactable);

        // Graying twice must not record the gray material as the image's own; otherwise turning
        // gray off would restore the wrong one.
        effect.SetGray(true);
        effect.IsGray = false;
        effect.ButtonInteractableWhenGray = false;
        AssertColor(Green);
        Assert.Equal((own, Red, true), (image.Material, label.Color, button.Interactable));
    }

    [Fact]
    public void The_flat_effect_starts_grey_whatever_its_flag_and_keeps_one_material()
    {
        var (image, label, button) = AddControl();
        var effect = image.Add(new GreyEffect
        {
            m_updateOnStart = true,
            m_button = button,
            m_listImage = [image],
            m_listText = [label],
            m_colorTextGrey = Blue,
        });
        Step();
        var material = image.Material;
        AssertColor(GrayOfGreen);
        Assert.Equal((false, Blue, false), (effect.IsGrey, label.Color, button.Interactable));

        // The flag already reads false here, so a setter that skipped equal values would leave the
        // control grey.
        effect.IsGrey = false;
        AssertColor(Green);
        Assert.Equal((material, Red, true), (image.Material, label.Color, button.Interactable));
    }

    [Fact]
    public void Sprites_in_the_world_turn_grey_and_back()
    {
        AddCamera();
        var sprite = AddToWorld(new SpriteRenderer { Sprite = Sprite.White, Color = Green });
        var effect = sprite.Add(new GreyEffectSpriteRenderer { m_listSpriteRenderer = [sprite] });
        effect.IsGrey = true;
        AssertColor(GrayOfGreen);
        effect.IsGrey = false;
        AssertColor(Green);
    }

    [Fact]
    public void A_line_is_drawn_in_its_rectangle_and_moves_when_told_to()
    {
        var renderer = AddToUi(new LineRenderer { Width = 20, Color = Green });
        var line = renderer.Add(new LineRendererUI());
        line.positionCount = 3;
        line.SetPositions([new(-200, 0, 0), Vector3.Zero, new(0, 200, 0)]);
        AssertColor(Green, -100, 0);
        AssertColor(Green, 0, 100);
        // With width 20 the line reaches 10 to each side of its path, so (-100, 20) lies outside
        // the horizontal stretch.
        AssertColor(Color.Black, -100, 20);

        line.SetPosition(2, new Vector3(0, -200, 0));
        // The new point is stored but not drawn until UpdateConfigChanges runs.
        AssertColor(Color.Black, 0, -100);
        line.UpdateConfigChanges();
        AssertColor(Green, 0, -100);
        AssertColor(Color.Black, 0, 100);

        renderer.SharedMaterial = new Material(Shader.Gray);
        renderer.SharedMaterial.SetFloat("_EffectAmount", 1);
        AssertColor(GrayOfGreen, -100, 0);
    }

    [Fact]
    public void A_line_takes_its_picture_from_its_sprite_or_from_its_material()
    {
        var (coin, gem) = (Art("Icons/coin"), Art("Icons/gem"));
        var line = AddToUi(new LineRenderer()).Add(new LineRendererUI { sprite = coin });
        Assert.Same(coin, line.MainTexture);
        line.overrideMaterialTexture = false;
        // Without the override and without a material the picture falls back to the white sprite;
        // a material with its own texture then supplies it.
        Assert.Same(Sprite.White, line.MainTexture);
        line.Material = new Material(Shader.Gray) { MainTexture = gem };
        Assert.Same(gem, line.MainTexture);
    }

    private (Image, Textel, Button) AddControl()
    {
        var image = AddToUi(new Image { Color = Green });
        return (image, AddToUi(new Textel { Color = Red }), image.Add(new Button()));
    }
}
