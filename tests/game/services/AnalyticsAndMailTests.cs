/*
 * Checks what leaves the game as analytics events and as the support mail. The first test sets the
 * analytics switch before launch and reads what the fake service received; the second clicks the
 * mail button and takes the opened link apart again.
 */
using Quellin.Services;
using Quellin.Tools.Headless;

namespace Quellin.Tests.Services;

public sealed class AnalyticsAndMailTests
{
    /// <summary>
    /// The stage event is sent at once, its two arguments joined as 0045_3. The logo event follows
    /// only when the check started by Initialize succeeds in the next step, so it comes second
    /// although Initialize is called first.
    /// </summary>
    [Theory]
    [InlineData(true, Answer.Succeed, "stage_continue(StageID_=0045_3) logo(=)")]
    [InlineData(true, Answer.Fail, "stage_continue(StageID_=0045_3)")]
    [InlineData(false, Answer.Succeed, "")]
    public void EventsPassOnlyWhileTheSwitchIsOn(bool isOn, Answer checking, string events)
    {
        var launch = new Launch();
        launch.Services.Settings = launch.Services.Settings with { Analytics = isOn };
        var service = launch.Services.Analytics;
        service.Checking = checking;
        using var game = launch.Empty();

        FirebaseMgr._Instance.Initialize();
        FirebaseMgr._Instance.FireBaseLog_StageContinue("0045", "3");
        game.Step();

        Assert.Equal(events, string.Join(' ', service.Events.Select(e => $"{e.Name}({e.Parameter}={e.Value})")));
        // With the switch off, the service is not even called.
        Assert.Equal(isOn, service.Calls.Count > 0);
    }

    [Fact]
    public void TheSupportMailSurvivesItsEscaping()
    {
        using var game = new Launch().Empty();
        // The plus, space, ampersand and equals sign in the model name would each change the
        // link's meaning if left unescaped.
        var device = game.Services.Device;
        (device.Info, device.Locale) = (device.Info with { Model = "A+ 7&cc=x" }, new Locale("ko", "KR"));

        EmailButton.OnClickEvent();

        string link = Assert.Single(device.OpenedLinks);
        Assert.DoesNotMatch("[+ \n]", link);
        Assert.Equal(
            [
                "mailto:support@example.org",
                "subject=[Quellin] Bug Report / Other Inquiries",
                "body=Please write down the problem.\n\n\n\n________PackageName : quellin.test\n\nAppVersion : 1.2.3\n\n"
                + "Device Model : A+ 7&cc=x\n\nDevice OS : Test OS 1.0\n\nRegion : Korean\n\nPlatform : Headless\n\n________",
            ],
            link.Split('?', '&').Select(Uri.UnescapeDataString));
    }
}
