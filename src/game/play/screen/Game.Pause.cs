using Quellin.Core;
using Quellin.Services;
using Quellin.UI;

namespace Quellin.Play;

// The pause panel, and the three ways to it: its button, the back key and the loss of focus.
public sealed partial class Game
{
    private bool IsOtherPanelOpen => isgameClearPanelOn || isgameResultPanelOn || shopopen;

    /// <summary>An advertisement or the cover lies over everything, and would hide the pause panel too.</summary>
    private bool IsScreenTaken => Account.m_ad_ShowInterstitial_ison || m_screen.Active;

    internal void OnClickPause()
    {
        if (!noclickobj.Active)
        {
            OpenPause();
            PlaySound(SoundManager.EffectType.sound_btn_nomal);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && !IsScreenTaken && !IsPaused && !IsOtherPanelOpen)
        {
            OpenPause();
        }
    }

    /// <summary>A press that is not taken here goes on to the handler that closes the top panel.</summary>
    private void HandleBackKey()
    {
        if (World.Input.BackPressed && !IsScreenTaken && ActOnBackKey())
        {
            World.Input.TakeBack();
        }
    }

    private bool ActOnBackKey()
    {
        if (IsOtherPanelOpen)
        {
            return isgameClearPanelOn && !IsPaused && !gameClearPanel!.IsShopClose() && gameClearPanel.ClearClose();
        }

        if (!IsPaused)
        {
            OpenPause();
        }
        else if (gamePausePanel.HelpClose() || gamePausePanel.SmallPopupClose())
        {
            return true;
        }
        else if (!gamePausePanel.Close())
        {
            return false;
        }

        PlaySound(SoundManager.EffectType.sound_btn_nomal);
        return true;
    }

    private void OpenPause()
    {
        AdMgr._Instance.ShowSquareBannerAd();
        gamePausePanel.Open(current_stage, _gamemode);
        gamePausePanel.SetCallback(OnPauseResult);
    }

    private void OnPauseResult(MessageBox.ResultType result)
    {
        switch (result)
        {
            case MessageBox.ResultType.StageHome:
                PauseClick_Home();
                break;
            case MessageBox.ResultType.StageReStart:
                PauseClick_Restart();
                break;
            case MessageBox.ResultType.Yes:
                AdMgr._Instance.Destroy_Squarebanner();
                if (IsSpedUp)
                {
                    // The panel has resumed game time at its normal speed.
                    TimeManager.Instance.AccelStart();
                }
                break;
        }
    }
}
