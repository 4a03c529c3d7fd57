using Quellin.Core;
using Quellin.Desktop;
using Quellin.Tests.Desktop;
using Quellin.Tools.Headless;

namespace Quellin.Tests.UI;

public sealed class CloudSaveTests : IDisposable
{
    private const string Save = "Button_Save", Load = "Button_Load";
    private const string Agree = "Panel_popup_Cloud/Button_review", Dismiss = "Panel_popup/Button_review";
    private const string Copy = """{"isPlaying":true,"level":1234,"jewelCounts":12000,"use_millile_1":3}""";

    private readonly Driver game = Launch.With(carat: 50, cleared: 7).InLobby().Tap("Button_Setting");

    private FakeGameServices Cloud => game.Services.GameServices;
    private (int Cleared, int Carat) Progress => game.Read(a => (a.Last_ClearStageNum, a.MyJewel));

    /// <summary>The key of the notice that shows, if one does.</summary>
    private string? Notice => game.Find("Panel_popup/Sprite_Background/Sprite_Background/Label")?.Get<Label>().Key;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("{\"level\":12")]
    [InlineData("{\"level\":\"many\"}")]
    [InlineData("{\"other\":1}")]
    public void With_no_valid_record_a_load_changes_nothing_and_a_save_writes_without_asking(string text)
    {
        Cloud.CloudText = text;
        AssertEndsIn("gnosave", game.Tap(Load));
        Assert.True(game.Read(a => a.m_lastgooglelogin));

        AssertEndsIn("gsave_complete", game.Tap(Save));
        Assert.Equal(SaveDataUtility.SaveCloudData(), Cloud.CloudText);
    }

    [Theory]
    [InlineData(Save)]
    [InlineData(Load)]
    public void Nothing_is_overwritten_unless_the_player_agrees(string button)
    {
        Cloud.CloudText = Copy;
        Assert.Equal("Stage: 1,235\nCarat: 12,000", game.Tap(button).Run(1).TextOf("Label1"));
        game.Tap("Button_cancel").Tap(button).Run(1).Back().Run(2);
        Assert.Equal((Copy, (7, 50), null, true), (Cloud.CloudText, Progress, Notice, game.CanTap(button)));
    }

    [Fact]
    public void An_agreed_save_replaces_the_copy()
    {
        Cloud.CloudText = Copy;
        AssertEndsIn("gsave_complete", game.Tap(Save).Tap(Agree));
        Assert.Equal(SaveDataUtility.SaveCloudData(), Cloud.CloudText);
    }

    [Theory]
    [InlineData(1f, "gload_complete")]
    [InlineData(0.1f, null)]
    public void An_agreed_load_is_kept_and_reloads_the_lobby_even_if_the_player_leaves_before_its_notice(float wait, string? notice)
    {
        Cloud.CloudText = Copy;
        game.Tap(Load).Tap(Agree).Run(wait);
        Assert.Equal(notice, Notice);

        game.Back().WaitForLobby();
        Assert.Equal("12,000", game.TextOf("Header/Carat/Label"));
        Assert.True(game.CanTap(game.PathOfStage(1235)));
        Assert.Equal((true, false), (game.Services.Ads.Banner.IsVisible, game.Services.Ads.SquareBanner.IsVisible));
        using var again = game.Relaunch();
        Assert.Equal(1234, again.Read(a => a.Last_ClearStageNum));
    }

    [Theory]
    [InlineData(false, Answer.Succeed, Answer.Succeed)]
    [InlineData(true, Answer.Fail, Answer.Succeed)]
    [InlineData(true, Answer.Succeed, Answer.Fail)]
    [InlineData(true, Answer.Succeed, Answer.Stall)]
    public void A_copy_that_cannot_be_read_is_not_taken_for_none(bool online, Answer opening, Answer reading)
    {
        (game.Services.Device.IsInternetReachable, Cloud.Opening, Cloud.Reading, Cloud.CloudText) = (online, opening, reading, Copy);
        AssertEndsIn("networkfail", game.Tap(Load));
        AssertEndsIn("networkfail", game.Tap(Save));

        Cloud.AnswerStalled(success: true);
        Assert.Equal((true, Copy), (game.Run(2).CanTap(Save), Cloud.CloudText));
    }

    [Theory]
    [InlineData(true, Answer.Fail, 1)]
    [InlineData(true, Answer.Stall, 30)]
    [InlineData(false, Answer.Succeed, 1)]
    public void A_write_that_fails_stalls_or_never_starts_is_no_success(bool stillSignedIn, Answer committing, int seconds)
    {
        Cloud.CloudText = Copy;
        game.Tap(Save).Run(1);
        (Cloud.IsSignedIn, Cloud.Committing) = (stillSignedIn, committing);
        game.Tap(Agree).Run(seconds - 0.5f);
        Assert.Equal((true, null), (game.Shows("loading"), Notice));

        AssertEndsIn("networkfail", game, withinSeconds: 1.5f);
        Assert.Equal(Copy, Cloud.CloudText);
        Assert.DoesNotContain("B_Setting_ClondSave_Complete", game.Services.Analytics.Names);
    }

    [Fact]
    public void A_refused_sign_in_drops_the_save_quietly_and_for_good()
    {
        Cloud.SigningIn = Answer.Fail;
        game.Tap(Save).Run(1);
        Assert.Equal((null, false), (Notice, game.Read(a => a.m_lastgooglelogin)));

        Cloud.SigningIn = Answer.Succeed;
        game.Tap("Button_SignIn").Run(3);
        Assert.Equal((true, ""), (Cloud.IsSignedIn, Cloud.CloudText));
    }

    [Fact]
    public void A_save_abandoned_with_the_back_key_does_not_act_on_the_read_of_a_later_load()
    {
        Cloud.Reading = Answer.Stall;
        game.Tap(Save).Run(1).Back();
        Cloud.Reading = Answer.Succeed;
        AssertEndsIn("gnosave", game.Tap(Load));
        Assert.DoesNotContain("Commit", Cloud.Calls);
    }

    [Fact]
    public void Progress_travels_between_two_data_folders_through_a_shared_cloud_folder()
    {
        using ScratchFolder home = new(), office = new(), shared = new();
        var traveller = Launch.With(carat: 420, cleared: 30).Having(account =>
        {
            account.SetMapStarData(new StageStar { stagename = 30, clearstar = 2 });
            account.m_shop_millile.Add(account.m_use_millile = 42);
        });
        using (var first = Settings(traveller, home))
        {
            first.Tap(Save).Tap("Button_sign_in").Tap(Dismiss);
        }

        using var second = Settings(Launch.With(), office);
        second.Tap(Load).Tap("Button_sign_in").Tap(Agree).Tap(Dismiss).WaitForLobby();
        using var again = second.Relaunch();
        Assert.Equal(
            (420, 30, 42, 2),
            again.Read(a => (a.MyJewel, a.Last_ClearStageNum, a.m_use_millile, a.GetMapStarData(30)!.clearstar)));

        Driver Settings(Launch device, ScratchFolder data)
        {
            device.Services.Settings = device.Services.Settings with { CloudFolder = shared.Location };
            var lobby = device.InLobby();
            DesktopServices.Install(lobby.World, data.Location, new DesktopHost(Locale.Default, (_, _) => false, _ => false));
            return lobby.Tap("Button_Setting");
        }
    }

    /// <summary>The flow ends in this notice, with the progress untouched and the settings usable again.</summary>
    private void AssertEndsIn(string notice, Driver running, float withinSeconds = 31)
    {
        running.RunUntil(() => Notice is not null, withinSeconds);
        Assert.Equal(notice, Notice);
        Assert.Equal((true, (7, 50)), (running.Tap(Dismiss).Run(0.5f).CanTap(Save), Progress));
    }
}
