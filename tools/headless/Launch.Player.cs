using Quellin.Core;
using Quellin.Lobby;

namespace Quellin.Tools.Headless;

// The player whose save lies on the device, and the way in through the game's own start-up.
public sealed partial class Launch
{
    private const float StartUpSeconds = 10;

    /// <summary>The device of a returning player.</summary>
    public static Launch With(int carat = 0, int cleared = 0, int seed = 1) =>
        new Launch { Seed = seed }.Having(account => (account.MyJewel, account.Last_ClearStageNum) = (carat, cleared));

    /// <summary>Changes the saved account, or a new one, between launches. Its player is no longer new.</summary>
    public Launch Having(Action<Account> change)
    {
        // Another device does the work, so that this one's services hear nothing of it.
        using var other = new Launch { Files = Files }.Empty();
        GlobalVariables.Instance.Initialize();
        SaveDataUtility.LoadData();
        Account.Instance.m_firstAttendance = false;
        change(Account.Instance);
        SaveDataUtility.Save();
        return this;
    }

    /// <summary>Sets the device's locale by a name such as "de_DE".</summary>
    public Launch Speaking(string locale)
    {
        Services.Device.Locale = Locale.Parse(locale);
        return this;
    }

    /// <summary>Runs the first scene until it leads on, or waits for the player's consent.</summary>
    public Driver Started()
    {
        var driver = Empty();
        var scenes = driver.World.Scenes;
        scenes.Load(SceneName.Start);
        return driver.Step()
            .RunUntil(() => scenes.Current != SceneName.Start || driver.Shows(ConsentScreen.Name), StartUpSeconds);
    }

    /// <summary>The lobby, uncovered, for a player who has been here before.</summary>
    public Driver InLobby() => Having(account => account.IsOnPrivacy = 1).Started().WaitForLobby();
}
