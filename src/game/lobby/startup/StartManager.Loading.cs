/*
 * Spreads the start-up work over an iterator, so that frames can pass between its heavy parts.
 * OnFrame calls Play_StartBtn_Ani when the intro halts, and StartBtn_Ani runs LoadingSteps to its
 * end before it raises load2_end, which lets the intro resume. LoadAtOnce runs the same steps by
 * counting them, which ignores the waits they yield.
 */
using Quellin.Core;
using Quellin.Services;
using Quellin.UI;
using Quellin.Units;

namespace Quellin.Lobby;

// Brings the managers up, a little at a time, while the intro stands still.
public sealed partial class StartManager
{
    /// <summary>
    /// The pauses add up to 0.1 + 0.1 + 0.1 + 0.2 + 0.3 = 0.8 seconds, the least time that the
    /// intro stands still.
    /// </summary>
    private const float StepSeconds = 0.1f, LastStepSeconds = 0.3f;

    /// <summary>Everything is loaded.</summary>
    private bool load2_end;

    /// <summary>Loads without the intro and its pauses, for a launch that goes straight to another scene.</summary>
    public static void LoadAtOnce(World world) => _ = LoadingSteps(world).Count();

    /// <summary>
    /// The flag belongs to the account, so a later pass skips the work. It is raised after make
    /// returns; if make throws, the next pass tries again.
    /// </summary>
    private static void MakeOnce(ref bool isMade, Action make)
    {
        if (!isMade)
        {
            make();
            isMade = true;
        }
    }

    private static void CheckGoogleLogin()
    {
        if (Account.Instance.m_lastgooglelogin)
        {
            GooglePlayMgr.Instance.checkLogIn();
        }
    }

    private static IEnumerable<Wait> LoadingSteps(World world)
    {
        var account = Account.Instance;
        if (!SoundManager.Instance.IsInitialized())
        {
            SoundManager.Instance.Initialize();
        }

        StageScore.Instance.Initialize();
        GooglePlayMgr.Instance.activePlayGame();
        MakeOnce(ref account.m_datais_created2, GameUnitFactory.Instance.CreatePool2);
        yield return Wait.Seconds(StepSeconds);

        FirebaseMgr._Instance.Initialize();
        GlobalVariables.Instance.Initialize();
        MakeOnce(ref account.m_datais_created3, GameUnitFactory.Instance.CreatePool3);
        // Kept until the language is set below, because the notice is shown in it.
        var damage = SaveDataUtility.LoadData();
        CheckGoogleLogin();
        yield return Wait.Seconds(StepSeconds);

        MakeOnce(ref account.m_datais_created4, GameUnitFactory.Instance.CreatePool4);
        yield return Wait.Seconds(StepSeconds);

        MakeOnce(ref account.m_datais_created, GameUnitFactory.Instance.CreatePool);
        yield return Wait.Seconds(2 * StepSeconds);

        var texts = world.Localization;
        // SettleConsent later compares this language with Korean, so it must be set before
        // load2_end is raised.
        account.m_LastLanguage = texts.Language = LanguageChoice.For(world.Registry.Get<IDevice>().Locale, texts.Languages);
        SaveDataUtility.Save();
        account.Set_LocalLize();

        // Once the player's language is known.
        SaveNotices.TellDamage(world, damage);
        SettingsNotice.Tell(world);
        yield return Wait.Seconds(LastStepSeconds);
    }

    private void Play_StartBtn_Ani() => StartSequence(StartBtn_Ani());

    private IEnumerable<Wait> StartBtn_Ani()
    {
        m_uiroot.m_check_UpdateScale = true;
        yield return Wait.For(LoadingSteps(World));
        load2_end = true;
    }
}
