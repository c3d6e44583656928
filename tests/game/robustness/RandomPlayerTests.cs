using System.Globalization;
using DataSystem.Money;
using Game;
using GameItemSystem;
using KlakkaSystem;
using Quarn.RxSystem;

namespace Tests.Robustness;

/// <summary>
/// A player who does whatever comes to hand: taps anything, swings and lets go at odd moments, drags, types, minimises
/// the game, loses the connection, and meets ads that fail. Whatever happens, nothing may throw, the coins must add up,
/// and the main menu must stay within reach.
/// </summary>
public sealed class RandomPlayerTests : GameTest
{
    /// <summary>"first-last", for a long run by hand; unset, the long run is skipped.</summary>
    private const string SeedsVariable = "KLAKKA_RANDOM_SEEDS";

    private const string MinutesVariable = "KLAKKA_RANDOM_MINUTES";
    private const double AdFailureShare = 0.3;
    private const decimal StartingPurse = 20_000;
    private const double SecondsBetweenMenuChecks = 150;

    /// <summary>More than any ad, popup and loading screen take together.</summary>
    private const double MenuPatience = 120;

    private static readonly string[] Languages = ["en", "vi", "id"];
    private static readonly string[] Typing = ["1", "42", "abc", "Tiếng Việt", "9999999999999999999999", " ", "\n"];
    private static readonly string[] WaysBack = ["close", "button_close", "home", "accept", "No"];

    private Random random = new(0);
    private decimal coinsAtStart, gains, spending;
    private double minimisedSeconds;

    public static TheoryData<int> LongSeeds
    {
        get
        {
            var range = Environment.GetEnvironmentVariable(SeedsVariable)?.Split('-') ?? ["1", "1"];
            var first = int.Parse(range[0], CultureInfo.InvariantCulture);
            return [.. Enumerable.Range(first, int.Parse(range[^1], CultureInfo.InvariantCulture) - first + 1)];
        }
    }

    [Theory, InlineData(1), InlineData(2), InlineData(3)]
    public void A_random_player_breaks_nothing_and_keeps_the_menu_in_reach(int seed) => Play(seed, minutes: 1.5);

    [LongRunTheory(SeedsVariable), MemberData(nameof(LongSeeds))]
    public void A_long_random_player_breaks_nothing_and_keeps_the_menu_in_reach(int seed)
    {
        var minutes = Environment.GetEnvironmentVariable(MinutesVariable) is { } text
            ? double.Parse(text, CultureInfo.InvariantCulture)
            : 10;
        Play(seed, minutes);
    }

    private void Play(int seed, double minutes)
    {
        random = new Random(seed);
        Platform.RandomSeed = seed;
        Platform.Language = Languages[random.Next(Languages.Length)];
        SetRemoteConfig($$"""{ "require_internet": {{(random.Next(2) == 0 ? "true" : "false")}} }""");
        FlakyMediationSdk.Install(seed, AdFailureShare);
        // The ad networks say so when an ad fails, and here they fail on purpose.
        AllowError("ads load failed");
        AllowError("ads show failed");
        MoneyDI.onTransaction.Subscribe(Count);
        BootToMenu();
        // Half the players come rich, so that the shop's spending is played too.
        if (random.Next(2) == 0) MoneyDI.PlusMoney(GameItemIdDefine.coin, StartingPurse, "test", "start");
        coinsAtStart = Coins - gains + spending;

        var end = PlayedSeconds + minutes * 60;
        var nextMenuCheck = PlayedSeconds + SecondsBetweenMenuChecks;
        while (PlayedSeconds < end)
        {
            Act();
            AssertCoinsAddUp();
            if (PlayedSeconds < nextMenuCheck) continue;
            AssertMenuInReach();
            nextMenuCheck = PlayedSeconds + SecondsBetweenMenuChecks;
        }
        // Whatever was under way when the player quits, the coins that they had are there at the next start.
        Restart(TheCoinsAreKept, Coins);
    }

    private void TheCoinsAreKept(decimal coins)
    {
        BootToMenu();
        Assert.Equal(coins, Coins);
    }

    /// <summary>The time that the game was on screen.</summary>
    private double PlayedSeconds => Platform.Seconds - minimisedSeconds;

    private static decimal Coins => MoneyDI.GetAmount(MoneyType.Coin);

    private void Act()
    {
        if (!Platform.IsOnline && random.Next(3) == 0) Platform.IsOnline = true;
        // In a mode, most of the time goes to the toy, or no run would ever pay.
        var inMode = Scenes.ActiveName is SceneNames.EndlessMode or SceneNames.ChallengeMode;
        switch (random.Next(100))
        {
            case < 25: TapSomeButton(); break;
            case < 32: Tap(RandomPoint()); break;
            case < 36: DoubleTap(random.Next(2) == 0 ? RandomPoint() : SomeButtonPoint() ?? RandomPoint()); break;
            case < 50: Swing(); break;
            case < 56: DragAbout(); break;
            case < 59: TypeSomething(); break;
            case < 61: Minimise(); break;
            case < 63: Platform.IsOnline = false; break;
            case < 67: ToggleHold(); break;
            case < 80: RunFor(random.NextDouble() * 8); break;
            default: if (inMode) Swing(); else TapSomeButton(); break;
        }
    }

    private void TapSomeButton()
    {
        if (SomeButtonPoint() is { } point) Tap(point);
        else Step();
    }

    private Vector2? SomeButtonPoint()
    {
        var buttons = ReachableButtons().ToList();
        return buttons.Count == 0 ? null : ScreenPoint(buttons[random.Next(buttons.Count)]);
    }

    private void DoubleTap(Vector2 at)
    {
        Platform.Send(new PlatformEvent(PlatformEventKind.PointerDown, at));
        Platform.Send(new PlatformEvent(PlatformEventKind.PointerUp, at));
        Step();
        Tap(at);
    }

    /// <summary>Takes hold of the toy, if one is shown, pumps for a while, and lets go, or not.</summary>
    private void Swing()
    {
        if (Shown<Klakka>().FirstOrDefault() is not { } toy || Camera.Main is not { } camera)
        {
            Step();
            return;
        }
        var hand = new ScriptedHand(Platform, random.Next());
        var grip = camera.WorldToScreen(toy.Position) + new Vector2(random.Next(-60, 60), random.Next(-60, 60));
        hand.Press(grip);
        hand.Pump(1.5f + random.NextSingle() * 2.5f, 40 + random.NextSingle() * 120);
        hand.RunFor(random.NextDouble() * (random.Next(4) == 0 ? 40 : 8));
        if (random.Next(3) == 0) return;
        hand.Release();
        Step();
    }

    private void DragAbout()
    {
        var from = RandomPoint();
        Press(from);
        for (var i = random.Next(1, 20); i > 0; i--)
            MovePointer(Input.PointerPosition + new Vector2(random.Next(-200, 200), random.Next(-200, 200)));
        Release();
    }

    private void ToggleHold()
    {
        if (Input.IsPointerHeld) Release();
        else Press(RandomPoint());
    }

    private void TypeSomething()
    {
        if (random.Next(2) == 0) TypeText(Typing[random.Next(Typing.Length)]);
        else PressKey((Key)random.Next(Enum.GetValues<Key>().Length));
    }

    private void Minimise()
    {
        Send(PlatformEventKind.Pause);
        // The clock runs on while the game is out of sight, and so may the calendar past midnight.
        var away = random.NextDouble() * (random.Next(5) == 0 ? 20_000 : 30);
        Platform.Advance(away);
        minimisedSeconds += away;
        Send(PlatformEventKind.Resume);
    }

    private Vector2 RandomPoint() => new(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height);

    private static IEnumerable<Button> ReachableButtons() => Shown<Button>().Where(button =>
        button.IsUsable && EventSystem.Current?.Raycast(ScreenPoint(button))?.GetComponentInParent<Button>() == button);

    private void Count(MoneyTransactionData transaction)
    {
        if (transaction is not { moneyType: MoneyType.Coin, result: MoneyTransactionResult.Success }) return;
        if (transaction.transactionType == MoneyTransactionType.Increase) gains += transaction.amount;
        else spending += transaction.amount;
        AssertCoinsAddUp();
    }

    private void AssertCoinsAddUp()
    {
        Assert.True(Coins >= 0, $"The coins went down to {Coins}");
        Assert.Equal(coinsAtStart + gains - spending, Coins);
    }

    /// <summary>Lets go, gets the connection back, and leaves by whatever way out is offered.</summary>
    private void AssertMenuInReach()
    {
        if (Input.IsPointerHeld) Release();
        Platform.IsOnline = true;
        for (var left = MenuPatience * FrameRate; !IsInMenu(); left -= 10)
        {
            Assert.True(left > 0, $"No way back to the menu from {Scenes.ActiveName}: {Describe()}");
            if (!IsAdShowing) TakeAWayBack();
            Step(10);
        }
    }

    /// <summary>A button that leads back, or else the toy: a run that is let go of ends, and offers one.</summary>
    private void TakeAWayBack()
    {
        if (WaysBack.Select(FindButton).FirstOrDefault(found => found is not null) is { } way) Tap(way);
        else if (Shown<Klakka>().FirstOrDefault() is { } toy && Camera.Main is { } camera)
            Tap(camera.WorldToScreen(toy.Position));
    }

    private static bool IsInMenu() =>
        Scenes.ActiveName == SceneNames.MainMenu && !IsAdShowing && FindButton("endless") is not null;

    private static string Describe() =>
        $"buttons [{string.Join(", ", ReachableButtons().Select(button => button.Name))}], " +
        $"texts [{string.Join(" | ", ShownTexts.Take(12))}]";
}
