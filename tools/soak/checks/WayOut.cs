using Quellin.Lobby;
using Quellin.Play;
using Quellin.Tools.Headless;
using Quellin.UI;

namespace Quellin.Tools.Soak;

/// <summary>
/// Shows that the present state is no dead end, by leaving it as a sensible player would: waiting, closing what is open, and
/// pressing the obvious button. A service that has stalled stays silent.
/// </summary>
internal sealed class WayOut(Driver driver, Coverage coverage)
{
    private const int FramesBetweenLooks = 15;

    /// <summary>Seconds after which a volley counts as caught, and is called back.</summary>
    private const int LongestVolley = 120;

    /// <summary>Seconds without a ball in flight; the longest wait is that for a cloud that never answers.</summary>
    private const int Patience = 45;

    private static readonly string[] ConsentBoxes = [ConsentScreen.TermsBox, ConsentScreen.PrivacyBox];

    private static readonly string[] Homeward =
        ["Panel_exit/Button_OK", "Button_Home", "Button_giveup", "Button_Pause"];

    public static bool AwaitsAim => Game.instance?.AwaitsAim == true && TopPanel is null;

    private static Panel? TopPanel => PanelManager.Instance.Peek();

    private bool IsInLobby => TopPanel is TitlePanel && driver.CanTap("Button_Classic");

    /// <summary>On to where the player has something to decide: an aim, the end of a run, or the lobby.</summary>
    public void ToAChoice() => Reach("a choice", [], () => AwaitsAim || TopPanel is EndOfRunPanel || IsInLobby);

    public void ToTheLobby() => Reach("the lobby", Homeward, () => IsInLobby);

    private void Reach(string goal, string[] buttons, Func<bool> isReached)
    {
        var time = driver.World.Time;
        var (waiting, flying, wasReached) = (0.0, 0.0, false);
        while (waiting < Patience)
        {
            // Seen twice, because a state can pass by itself, as an aim does when thunder has cleared the board.
            bool isThere = !EndAnAd() && isReached();
            if (isThere && wasReached)
            {
                return;
            }

            wasReached = isThere;
            double before = time.RealNow;
            bool isVolley = Game.instance?.firedBalls.Count > 0 && flying < LongestVolley;
            if (!isThere)
            {
                Try(flying < LongestVolley ? buttons : ["BallReset", .. buttons]);
            }

            driver.Step(FramesBetweenLooks);
            (isVolley ? ref flying : ref waiting) += time.RealNow - before;
        }

        throw new DriverException($"A dead end: no way to {goal} from {driver.World.Scenes.Current}, "
            + $"panel {TopPanel?.Node.Name ?? "none"}, state {Game.instance?.state}, time scale {time.Scale}, "
            + $"presses go to {driver.World.Input.AreaAt(Vector2.Zero)?.Node}.");
    }

    private bool EndAnAd()
    {
        var ads = driver.Services.Ads;
        var showing = new[] { ads.Video, ads.Interstitial }.FirstOrDefault(ad => ad.IsShowing);
        if (showing is not null)
        {
            showing.Finish();
            driver.Step();
        }

        return showing is not null;
    }

    private void Try(IEnumerable<string> buttons)
    {
        if (driver.World.Scenes.Current == SceneName.Start)
        {
            buttons = ConsentBoxes.Where(box => !driver.Shows($"{box}/check"));
        }

        if (buttons.FirstOrDefault(driver.CanTap) is { } button)
        {
            driver.TapAt(driver.TapPoint(button)!.Value);
            if (button == "BallReset")
            {
                string maps = driver.Launch.Resources.Count > 0 ? "random" : "packaged";
                coverage.Count("Caught volleys", $"seed {driver.Launch.Seed} ({maps} maps)");
            }
        }
        else if (TopPanel is not (null or TitlePanel or EndOfRunPanel))
        {
            driver.Back();
        }
    }
}
