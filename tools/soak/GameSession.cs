using Quellin.Play;
using Quellin.Tools.Headless;
using Quellin.UI;

namespace Quellin.Tools.Soak;

/// <summary>A quarter of an hour or so with the game. This file holds the player's moves.</summary>
internal sealed partial class GameSession(int seed) : Session(seed)
{
    private Mood _mood;

    private enum Mood
    {
        /// <summary>Plays runs to their end.</summary>
        Playing,

        /// <summary>Tries the buttons.</summary>
        Browsing,

        /// <summary>Does anything at any moment, a few frames apart.</summary>
        Frantic,
    }

    public override int Length => 60_000;

    /// <summary>A full-screen ad takes every press and the back key for itself.</summary>
    protected override bool TakesInput => Services.Ads is { Video.IsShowing: false, Interstitial.IsShowing: false };

    private static Panel? TopPanel => PanelManager.Instance.Peek();

    private static bool IsAtTheBoard => Game.instance is not null && TopPanel is null;

    protected override void Move()
    {
        if (Chance(0.02))
        {
            _mood = AnyOf(Mood.Playing, Mood.Browsing, Mood.Frantic);
        }

        double quitting = _staysInOneLaunch ? 0 : 0.3;
        if (Driver.World.QuitRequested)
        {
            Quit();
        }
        else if (!TakesInput)
        {
            Choose((10, EndAd), (2, Wait), (2, LoseFocus), (quitting, Quit));
        }
        else if (_mood == Mood.Playing && IsAtTheBoard)
        {
            Choose((10, PlayATurn), (2, TapAButton), (0.1, GoHome));
        }
        else
        {
            Choose(
                (60, TapAButton), (6, TapAnywhere), (4, Drag), (3, Wheel), (5, PressBack), (1.5, LoseFocus),
                (1.5, HoldAndInterrupt), (IsAtTheBoard ? 30 : 0, Aim), (2, Wait), (2, ChangeLuck), (0.5, LetDaysPass),
                (1.5, PlayATurn), (0.7, GoHome), (quitting, Quit), (quitting, Crash));
        }

        Driver.Step(Dice.Next(_mood == Mood.Frantic ? 5 : 40));
    }

    /// <summary>A long launch ends with enough trips between the lobby and a run for the smallest leak to show.</summary>
    protected override void End()
    {
        GoHome();
        for (int trip = 0; _staysInOneLaunch && trip < 2 * GrowthWatch.MostNewHeights; trip++)
        {
            var stages = Driver.World.Scenes.Root.GetInChildren<CScrollBar_Stage>()
                .SelectMany(row => row.Node.GetInChildren<Button>());
            TapFirstInReach(stages.OrderBy(_ => Dice.Next()).Append(Driver.Get<Button>("Button_Classic")));
            Driver.Run(3);
            Aim();
            Driver.Run(1);
            GoHome();
        }
    }

    /// <summary>Left to chance, the player would mostly be leaving: a run, a panel, the game.</summary>
    protected override double Appeal(Node button) => button.Name switch
    {
        "Button_Exit" when button.FindInParents<GameExitPanel>() is not null => _staysInOneLaunch ? 0 : 0.3,
        "Button_Pause" or "Button_Retry" or "Button_Classic" or "Button_100Ball" or "Button_giveup" => 0.4,
        "Button_carat" or "Button_ads" or "Button_plus_carat" or "Button_Next" or "Button_ad" or "Button_review" => 3,
        _ => 1,
    };

    private void Wait() => Driver.Step(Dice.Next(600));

    private void LetDaysPass() => _device.Clock.Advance(TimeSpan.FromHours(AnyOf(1, 23.99, 24, 49, 24 * 60)));

    /// <summary>A press on the board or the drag bar, whether or not the game is ready for one.</summary>
    private void Aim()
    {
        const float DragBarY = -575;
        float y = Chance(0.2) ? DragBarY : Dice.Next(-510, 440);
        Driver.Drag(new(Dice.Next(-360, 360), y), new(Dice.Next(-360, 360), y + Dice.Next(-20, 20)), Dice.Next(1, 12));
    }

    /// <summary>From whatever state things are in, a shot must be possible and must lead to the next.</summary>
    private void PlayATurn()
    {
        var wayOut = new WayOut(Driver, Coverage);
        wayOut.ToAChoice();
        if (WayOut.AwaitsAim)
        {
            Driver.Fire(Chance(0.3) ? new AimingPlayer(Dice.Next()).ChooseAim(new(Driver.Game)) : Dice.Next(-830, 831) / 10f);
            wayOut.ToAChoice();
        }
    }

    private void GoHome() => new WayOut(Driver, Coverage).ToTheLobby();

    private void EndAd()
    {
        var ad = Services.Ads.Video.IsShowing ? Services.Ads.Video : Services.Ads.Interstitial;
        AnyOf<Action>(ad.Finish, ad.Finish, ad.CloseEarly)();
        Driver.Step();
    }
}
