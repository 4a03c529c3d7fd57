/*
 * Plays six exits in a row through `InterstitialPacing.CountExit` and notes after each whether an
 * interstitial shows. The expected strings fix the pace by mode, stage, last cleared stage and
 * retry.
 */
using Quellin.Core;
using Quellin.Services;
using Quellin.UI;

namespace Quellin.Tests.UI;

public sealed class InterstitialPacingTests
{
    /// <summary>Six exits of a player whose counters stand at 3, as a new player's do; an A is an exit with an ad.</summary>
    [Theory]
    [InlineData(PlayMode.Stage, 15, 14, false, "......")]
    [InlineData(PlayMode.Stage, 15, 14, true, "......")]
    [InlineData(PlayMode.Stage, 15, 15, false, "A.A.A.")]
    [InlineData(PlayMode.Stage, 49, 48, true, "A..A..")]
    [InlineData(PlayMode.Stage, 50, 49, false, "AAAAAA")]
    [InlineData(PlayMode.Stage, 50, 49, true, "A.A.A.")]
    [InlineData(PlayMode.Classic, 1, 14, true, "A..A..")]
    [InlineData(PlayMode.Ball100, 1, 15, false, "AAAAAA")]
    public void ExitsShowAdsAtTheirPace(PlayMode mode, int stage, int lastCleared, bool isRetry, string expected)
    {
        using var game = PanelScene.Start();
        var account = Account.Instance;
        account.Last_ClearStageNum = lastCleared;
        // The counters start alike, so the same exit can be compared across modes.
        account.m_adcount_new = account.m_adcount_new_mode = account.m_adcount_pretry = 3;

        string shown = "";
        foreach (char _ in expected)
        {
            InterstitialPacing.CountExit(mode, stage, isRetry);
            shown += game.Services.Ads.Interstitial.IsShowing ? 'A' : '.';
            // Puts away the ad that was shown and readies the next; without this `IsShowing` would
            // tell nothing about the following exit. In "A..A.." the ad comes with exits 1 and 4.
            AdMgr._Instance.ReLoadInterstitial_Ad();
            game.Step();
        }

        Assert.Equal(expected, shown);
    }
}
