/*
 * Checks the shipped tables for ball models, strike effects, sounds, items and challenge levels
 * against the rules the game's balance and looks rely on. The tests read the static tables
 * directly, without booting the game, and build a scene object or camera only where something must
 * be drawn or turned. The constants are the yardsticks for the level tests at the end, so a change
 * to a table or to a yardstick can fail them.
 */
using DataSystem;
using GameDataTable;
using GameItemSystem;
using Quarn.AudioSystem;

namespace Tests.Tables;

public sealed class TableContentTests : EngineTest
{
    /// <summary>
    /// Goals must exceed one and a half times this, 21, so that doing nothing cannot win a level.
    /// </summary>
    private const int ClacksOfAStillHand = 14;

    /// <summary>The best steady pump in the feel map of the benchmarks: four beats a second, a strike on each.</summary>
    private const double BestSteadyStrikesASecond = 3.9;
    private const int PriceOfANormalModel = 500;
    /// <summary>
    /// Added to each level's time when the minutes to the first purchase are summed: a level of 20
    /// seconds counts as 40.
    /// </summary>
    private const int SecondsBetweenLevels = 20;

    /// <summary>The toy takes an effect back into its pool after this long.</summary>
    private const int EffectSeconds = 3;

    /// <summary>
    /// A new model needs a row in the effect table and one in the sound table, and the count of its
    /// rarity raised here. Rows may share an effect or a sound, but at least six different ones of
    /// each must remain.
    /// </summary>
    [Fact]
    public void Every_ball_model_has_an_icon_a_look_an_effect_and_a_sound_of_its_own_row()
    {
        var models = KlakkaBallModelTable.Rows!;
        Assert.Equal([10, 8, 6], Enum.GetValues<KlakkaRarity>().Select(KlakkaBallModelTable.CountListRowOfRarity));
        Assert.Equal(models.Count, KlakkaBallTouchVfxTable.Rows!.Count);
        Assert.Equal(models.Count, KlakkaBallTouchSfxTable.Rows!.Count);
        Assert.InRange(KlakkaBallTouchVfxTable.Rows!.DistinctBy(row => row.linkTemplate).Count(), 6, models.Count);
        Assert.InRange(KlakkaBallTouchSfxTable.Rows!.DistinctBy(row => row.linkAudioAsset).Count(), 6, models.Count);
        Assert.All(models.Select(row => row.Id), id =>
        {
            var look = KlakkaBallModelTable.GetTemplate(id)!.GetComponent<SpriteRenderer>()!.Sprite;
            Assert.NotNull(look);
            // The very same sprite object, not just an equal picture.
            Assert.Same(look, GameItemTable.GetIcon(id));
            Assert.NotNull(KlakkaBallTouchVfxTable.GetTemplate(KlakkaDI.GetBallTouchVfxIdOfBallModel(id)));
            var sound = KlakkaBallTouchSfxTable.GetAudioAsset(KlakkaDI.GetBallTouchSfxIdOfBallModel(id))!;
            Assert.True(sound.Length > 0 && sound.AudioGroupId == (long)VolumeType.SFX);
        });
        Assert.All(GameItemTable.Rows!.Where(row => row.Type == GameItemType.Money), row => Assert.NotNull(row.Icon));
    }

    [Fact]
    public void Every_strike_effect_shows_at_once_and_is_over_before_it_is_pooled()
    {
        new SceneObject("Camera").AddComponent(new Camera { OrthographicSize = 14.2f, Background = Color.Black });
        var middle = new Vector2(Screen.Width, Screen.Height) / 2;
        Step();
        // The background colour, taken before any effect plays; a pixel that differs from it
        // counts as part of an effect.
        var empty = PixelAt(middle);

        Assert.All(KlakkaBallTouchVfxTable.Rows!.Select(row => row.Template!).Distinct(), template =>
        {
            var effect = template.Clone();
            effect.Play();
            using (var picture = Platform.Capture(108)) Assert.Contains(picture.Pixels, pixel => pixel != empty);
            // Waiting for the end also keeps this effect out of the next one's picture.
            RunUntil(() => !effect.vfx.IsPlaying, EffectSeconds);
        });
    }

    [Fact]
    public void A_model_stays_upright_on_a_turning_ball()
    {
        var ball = new SceneObject("Ball").Transform;
        var model = KlakkaBallModelTable.GetTemplate(KlakkaDI.defaultBallModelId)!.Clone(ball);
        ball.LocalAngle = 70;
        Step(2);
        // The ball is turned by 70 degrees. A model that turned with it would give cos 70°, about
        // 0.34, instead of 1.
        Assert.Equal(1, model.Transform.Up.Y, 0.001);
    }

    [Fact]
    public void A_missing_row_throws_and_a_missing_model_is_logged_at_every_read()
    {
        Assert.Throws<KeyNotFoundException>(() => KlakkaBallModelTable.GetRarity("cube"));
        ExpectError("Cannot find row with id: cube");

        var row = new KlakkaBallModelRow { linkTemplate = "cube" };
        // The first read gives null, so the second is made too. Two messages are expected: a
        // failed load is not remembered silently.
        Assert.Null(row.Template ?? row.Template);
        AllowError("Database/Klakka/Ball Model/cube");
        Assert.Equal(2, Messages.Count(message => message.Contains("Database/Klakka/Ball Model/cube")));
    }

    [Fact]
    public void The_levels_ask_for_an_ever_faster_rhythm_that_a_steady_hand_can_keep()
    {
        var levels = ChallengeLevelTable.Rows!;
        var rates = levels.ConvertAll(row => (double)row.ScoreGoal / row.Time);

        Assert.Equal(Enumerable.Range(1, 40), levels.Select(row => row.Level));
        Assert.All(levels, row => Assert.InRange(row.Time, 20, 45));
        Assert.All(levels, row => Assert.True(row.ScoreGoal > 1.5 * ClacksOfAStillHand));
        // Points asked per second may stay level from one row to the next but must not fall.
        Assert.Equal(rates.Order(), rates);
        Assert.InRange(rates[0], 0.6, 0.9);
        // The last level may ask at most 0.8 × 3.9 = 3.12 points a second, which leaves a steady
        // player some room.
        Assert.InRange(rates[^1], 2.5, 0.8 * BestSteadyStrikesASecond);
    }

    [Fact]
    public void A_beginner_can_buy_a_model_within_five_minutes()
    {
        // The opening levels that ask for at most one point a second, up to the first harder one.
        // Each is counted as played once and won.
        var easyLevels = ChallengeLevelTable.Rows!.TakeWhile(row => row.ScoreGoal <= row.Time).ToList();
        Assert.True(easyLevels.Sum(row => row.CoinReward) >= PriceOfANormalModel);
        Assert.True(easyLevels.Sum(row => row.Time + SecondsBetweenLevels) <= 5 * 60);
    }
}
