using Quellin.Core;
using Quellin.Services;
using Quellin.Units;

namespace Quellin.Lobby;

// Brings the managers up, a little at a time, while the intro stands still.
public sealed partial class StartManager
{
    private const float StepSeconds = 0.1f, LastStepSeconds = 0.3f;

    /// <summary>Everything is loaded.</summary>
    private bool load2_end;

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

    private IEnumerable<Wait> StartBtn_Ani()
    {
        var account = Account.Instance;
        if (!SoundManager.Instance.IsInitialized())
        {
            SoundManager.Instance.Initialize();
        }

        m_uiroot.m_check_UpdateScale = true;
        StageScore.Instance.Initialize();
        GooglePlayMgr.Instance.activePlayGame();
        MakeOnce(ref account.m_datais_created2, GameUnitFactory.Instance.CreatePool2);
        yield return Wait.Seconds(StepSeconds);

        FirebaseMgr._Instance.Initialize();
        GlobalVariables.Instance.Initialize();
        MakeOnce(ref account.m_datais_created3, GameUnitFactory.Instance.CreatePool3);
        SaveDataUtility.LoadData();
        CheckGoogleLogin();
        yield return Wait.Seconds(StepSeconds);

        MakeOnce(ref account.m_datais_created4, GameUnitFactory.Instance.CreatePool4);
        yield return Wait.Seconds(StepSeconds);

        MakeOnce(ref account.m_datais_created, GameUnitFactory.Instance.CreatePool);
        yield return Wait.Seconds(2 * StepSeconds);

        var texts = World.Localization;
        account.m_LastLanguage = texts.Language = LanguageChoice.For(World.Registry.Get<IDevice>().Locale, texts.Languages);
        SaveDataUtility.Save();
        account.Set_LocalLize();
        yield return Wait.Seconds(LastStepSeconds);

        load2_end = true;
    }
}
