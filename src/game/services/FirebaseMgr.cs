/*
 * Turns game moments into analytics events and passes them to the registered analytics service.
 * The stage methods differ only in the event name they hand to LogStage, while plain names go
 * through FirebaseLog. Both paths, like the shop event and the start-up check, reach the service
 * through one nullable property, so callers need not test the switch first.
 */
using Quellin.Core;

namespace Quellin.Services;

/// <summary>Forwards named events to the analytics service. A stage is given as its number in four digits.</summary>
public sealed class FirebaseMgr : Component
{
    public static FirebaseMgr _Instance => World.Current.Registry.Get<FirebaseMgr>();

    /// <summary>The analytics switch; while it is off, nothing reaches the service.</summary>
    public bool isused => World.Registry.Get<Settings>().Analytics;

    protected override StepPhase Phase => StepPhase.None;

    /// <summary>
    /// Looked up anew at each use, so a changed switch counts from the next event. While it is
    /// null, the "?." calls skip their arguments too, and no event is built.
    /// </summary>
    private IAnalytics? Service => isused ? World.Registry.Get<IAnalytics>() : null;

    public void Initialize() => Service?.CheckDependencies(available =>
    {
        if (available)
        {
            FirebaseLog("logo");
        }
    });

    public void FirebaseLog(string name) => Service?.Log(new AnalyticsEvent(name));

    /// <summary>A few early stages have a start event of their own, which shows how far new players get.</summary>
    public void LogMilestone(int stage)
    {
        if (stage is 10 or 20 or 30 or 40 or 50)
        {
            // The stage is part of the name here, so each of these five stages counts as a
            // separate event.
            FirebaseLog($"stage{DisplayFormat.StageId(stage)}_start");
        }
    }

    public void FireBaseLog_StageStart(string stagenum) => LogStage("stage_start", stagenum);

    public void FireBaseLog_StageStart_Lobby(string stagenum) => LogStage("stage_start_lobby", stagenum);

    public void FireBaseLog_StageStart_Stop(string stagenum) => LogStage("stage_start_stop", stagenum);

    public void FireBaseLog_StageStart_Next(string stagenum) => LogStage("stage_start_next", stagenum);

    public void FireBaseLog_StageStart_Fail(string stagenum) => LogStage("stage_start_fail", stagenum);

    public void FireBaseLog_StageCancel_Stop(string stagenum) => LogStage("stage_cancel_stop", stagenum);

    public void FireBaseLog_StageCancel_Clear(string stagenum) => LogStage("stage_cancel_clear", stagenum);

    public void FireBaseLog_StageCancel_Fail(string stagenum) => LogStage("stage_cancel_fail", stagenum);

    public void FireBaseLog_StageClear(string stagenum) => LogStage("stage_clear", stagenum);

    public void FireBaseLog_StageFail(string stagenum) => LogStage("stage_fail", stagenum);

    /// <summary>
    /// Stage "0012" with count "2" is sent as "0012_2".
    /// </summary>
    public void FireBaseLog_StageContinue(string stagenum, string count) => LogStage("stage_continue", $"{stagenum}_{count}");

    public void FireBaseLog_ShopContent(string item) => Service?.Log(new AnalyticsEvent("shop_content", "Shop_Content_", item));

    /// <summary>
    /// The name stays the same for every stage; the stage goes along as a separate argument.
    /// </summary>
    private void LogStage(string name, string stage) => Service?.Log(new AnalyticsEvent(name, "StageID_", stage));
}
