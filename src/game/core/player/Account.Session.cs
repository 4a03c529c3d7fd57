namespace Quellin.Core;

// What lasts only for the launch: the run to play next, the flags by which screens signal each other, and display values.
public sealed partial class Account
{
    /// <summary>The alpha of a live button.</summary>
    public const float _alpha_select_bg = 1f;

    /// <summary>The alphas of an unavailable button.</summary>
    public const float _alpha_nselect_bg_v120 = 120 / 255f, _alpha_nselect_bg_v130 = 130 / 255f;

    public PlayMode GameMode;

    /// <summary>The stage to be played next.</summary>
    public int Select_StageNum;

    /// <summary>The speed factor of the drifting background.</summary>
    public float _StreamBG_Accel = 1f;

    /// <summary>Start-up has made the ball pool, the brick and item pools, the effect pools and the hit-effect pools.</summary>
    public bool m_datais_created, m_datais_created2, m_datais_created3, m_datais_created4;

    /// <summary>The busy overlay is up, and the back key is ignored meanwhile.</summary>
    public bool m_isloadpanelon;

    /// <summary>The shop changed the carat balance; the screen below it refreshes its label and clears this.</summary>
    public bool m_shopbuyjewel;

    /// <summary>The clear panel, or the result panel's video, changed the carat balance; the play scene clears these.</summary>
    public bool m_clear_reflash_carat, m_resultviewad_30;

    /// <summary>The review prompt is due on the clear panel.</summary>
    public bool _ReviewOn;

    /// <summary>A full-screen advertisement is showing.</summary>
    public bool m_ad_ShowInterstitial_ison;

    /// <summary>A rewarded video is loaded and can be offered.</summary>
    public bool m_videoview_load;

    /// <summary>The video of that reward spot has paid; the screen that asked grants the reward and clears its flag.</summary>
    public bool m_videoview_title, m_videoview_clear, m_videoview_result, m_videoview_shop, m_videoview_rewardobj,
        m_videoview_game_startball;

    /// <summary>Set while the play scene's start cover fades.</summary>
    public bool m_videoview_game;

    /// <summary>The reward popup's upgrade video has paid; the lobby or the clear panel adds the difference.</summary>
    public bool m_videoviewmore_title, m_videoviewmore_clear;

    public string score_label_stage_key { get; private set; } = "";
    public string score_label_score_key { get; private set; } = "";
    public string score_label_maxscore_key { get; private set; } = "";
    public string score_label_level_key { get; private set; } = "";
    public string score_label_carat_key { get; private set; } = "";

    /// <summary>Fetches the label texts in the current language.</summary>
    public void Set_LocalLize()
    {
        var texts = World.Localization;
        score_label_stage_key = texts.Get("stage");
        score_label_score_key = texts.Get("score");
        score_label_maxscore_key = texts.Get("maxscore");
        score_label_level_key = texts.Get("level");
        score_label_carat_key = texts.Get("Carat");
    }
}
