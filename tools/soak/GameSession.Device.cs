/*
 * Makes up the player, the saved data, the boards and the behaviour of services and disk for a
 * soak of the game. Begin prepares the device once, then Start rolls the answers and launches.
 * Quit and Crash end a launch and call Start again on the same device, while ChangeLuck rolls new
 * answers in the middle of one.
 */
using Quellin.Core;
using Quellin.Tools.Headless;

namespace Quellin.Tools.Soak;

// Who the player is, what the device holds, and how its services and its disk behave.
internal sealed partial class GameSession
{
    private const int StagesAround = 30;

    private static readonly string[] Locales =
        ["en_US", "ko_KR", "ar_EG", "ja_JP", "zh_CN", "de_DE", "fr_FR", "es_AR", "pt_BR", "ru_RU", "fi_FI"];

    private readonly Launch _device = new() { Seed = seed };

    /// <summary>What grows from scene to scene shows only in a long launch.</summary>
    private bool _staysInOneLaunch;

    private FakeServices Services => _device.Services;

    protected override void Begin()
    {
        _staysInOneLaunch = Chance(0.3);
        _device.Speaking(AnyOf(Locales));
        // Repeated entries act as weights: 30 comes up three times as often as 18.
        Services.Device.Info = Services.Device.Info with { ApiLevel = AnyOf(18, 30, 30, 30) };
        if (Chance(0.3))
        {
            // The cloud copy comes from a second, short-lived launch, which must stay open while
            // its account is filled and saved. The device's own past is rolled separately below,
            // so the two may disagree.
            using var elsewhere = new Launch().Empty();
            MakeUpAPast(Account.Instance);
            Services.GameServices.CloudText = AnyOf(SaveDataUtility.SaveCloudData(), SaveDataUtility.SaveCloudData(), "{ cut");
        }

        int cleared = 0;
        if (Chance(0.8))
        {
            _device.Having(account => cleared = MakeUpAPast(account));
        }

        if (Chance(0.4))
        {
            SupplyWildBoards(cleared);
        }

        Start();
    }

    /// <summary>Returns the last stage cleared.</summary>
    private int MakeUpAPast(Account account)
    {
        // Leans towards early stages and the very end: the last entry gives StageCount or one of
        // the two numbers below it.
        int cleared = AnyOf(0, 3, 11, 17, 49, Dice.Next(MapFile.StageCount), Dice.Next(300), MapFile.StageCount - Dice.Next(3));
        for (int stage = 1; stage <= cleared; stage++)
        {
            account.SetMapStarData(new StageStar { stagename = stage, clearstar = Dice.Next(1, 4) });
        }

        account.Last_ClearStageNum = cleared;
        // The upper bound of Next is exclusive, so both counts start below what their reward
        // methods return.
        account.CurrentStarCount = Dice.Next(Account.GetRewardStart());
        account.CurrentStarCount_Mode = Dice.Next(Account.GetRewardStart_Mode());
        account.MyJewel = AnyOf(0, 99, 200, 330, 2000, 20_000, 1_000_000);
        (account.PlusBallCount, account.ThunderBallCount) = (Dice.Next(3), Dice.Next(3));
        // One roll sets both, so the skin in use is also in the shop's collection.
        account.m_shop_millile.Add(account.m_use_millile = AnyOf(SkinCode.All));
        (account.ADFREEBUY, account.m_lastgooglelogin) = (Chance(0.1), Chance(0.5));
        return cleared;
    }

    /// <summary>Boards that no stage generator would make but the editor can, and now and then none at all.</summary>
    private void SupplyWildBoards(int cleared)
    {
        // After 100 cleared stages this covers 70 to 130; after none, 1 to 30.
        for (int stage = Math.Max(1, cleared - StagesAround); stage <= cleared + StagesAround; stage++)
        {
            _device.WithBoard(RandomBoard.Sketch(Dice, Chance(0.3), Dice.Next(1, 20), AnyOf(5, 30, 200, 900)), stage);
            if (Chance(0.05))
            {
                // Replaces the board just supplied, for about one stage in twenty.
                _device.WithText(MapFile.PathOf($"{stage}"), AnyOf(null, "no map"));
            }
        }
    }

    private void Start()
    {
        // Rolled before the launch, so that its first requests already meet the new answers. This
        // also sets WritesFail anew, so the dead disk after Crash need not last.
        RollAnswers();
        Watch(_device.Empty());
        WatchLaunch();
        Driver.World.Scenes.Load(SceneName.Start);
    }

    private void Quit()
    {
        Driver.Dispose();
        // WritesFail has to be read before Start rolls it again; after Crash it is true, so
        // progress is told that there was no chance to save.
        _progress.Quit(hadTheChanceToSave: !_device.Files.WritesFail);
        Start();
    }

    /// <summary>Nothing more reaches the disk.</summary>
    private void Crash()
    {
        _device.Files.WritesFail = true;
        Quit();
    }

    private void ChangeLuck()
    {
        RollAnswers();
        // New answers apply only to later requests, so stalled ones are released here, for about
        // half of the services at a time and each with one outcome for all it held.
        foreach (var service in Services.All.Where(_ => Chance(0.5)))
        {
            service.AnswerStalled(Chance(0.7));
        }
    }

    private void RollAnswers()
    {
        // Half of the rolls bring no trouble at all. At 0.6, a request succeeds with 40 percent
        // and fails or stalls with 30 each, while network and disk fail with 30.
        double trouble = AnyOf(0, 0, 0.2, 0.6);
        var (ads, games) = (Services.Ads, Services.GameServices);
        (ads.Starting, ads.NativeLoading, ads.Banner.Loading, ads.SquareBanner.Loading) = (Roll(), Roll(), Roll(), Roll());
        (ads.Interstitial.Loading, ads.Video.Loading) = (Roll(), Roll());
        (games.SigningIn, games.Opening, games.Reading, games.Committing) = (Roll(), Roll(), Roll(), Roll());
        (Services.Review.Requesting, Services.Review.Launching, Services.Analytics.Checking) = (Roll(), Roll(), Roll());

        // An ad usually stays up until the player ends it.
        (ads.Interstitial.Watching, ads.Video.Watching) = Chance(0.7) ? (Answer.Stall, Answer.Stall) : (Roll(), Roll());
        Services.Device.IsInternetReachable = !Chance(trouble / 2);
        _device.Files.WritesFail = Chance(trouble / 2);

        Answer Roll() => Chance(trouble) ? AnyOf(Answer.Fail, Answer.Stall) : Answer.Succeed;
    }
}
