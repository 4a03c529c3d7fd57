/*
 * Ends every frame by tallying new panels, run states and analytics events in Coverage, then
 * reacting to a new scene, then letting the watches judge what happened. Session calls Check after
 * each frame with the node clicked in it. WatchLaunch has to run before a launch's frames are
 * checked, because it ties three of the watches to that launch.
 */
using Quellin.Core;
using Quellin.Play;
using Quellin.Tools.Headless;
using Quellin.UI;

namespace Quellin.Tools.Soak;

// The checks that follow every frame, and the tally of what was reached.
internal sealed partial class GameSession
{
    /// <summary>
    /// Made once, so it spans the launches of a session, while WatchLaunch replaces the other three
    /// watches.
    /// </summary>
    private readonly ProgressWatch _progress = new();
    private CaratAudit _carat = null!;
    private GrowthWatch _growth = null!;
    private FlightWatch _flight = null!;
    private UIRoot? _scene;
    private Panel? _panel;
    private Game.State? _state;

    protected override void Check(Node? clicked)
    {
        Tally();
        // Comes before the audit, whose EnterScene drops open entries; run later, it could drop
        // one that this frame's click has just opened.
        if (UIRoot.First != _scene)
        {
            EnterScene();
        }

        if (Game.instance is not null)
        {
            _flight.Check();
        }

        // The start-up step that makes these pools also loads the save.
        if (Account.Instance.m_datais_created3)
        {
            var cloudCopy = clicked?.Name == "Button_review" && IsAskingToLoad(clicked)
                ? SaveData_Cloud.FromJson(Services.GameServices.CloudText)
                : null;
            _carat.Check(clicked, cloudCopy);
            _progress.Check(_device.Files, isCloudLoad: cloudCopy is not null);
        }
    }

    private static bool IsAskingToLoad(Node answer) =>
        answer.FindInParents<GamePopupCloudPanel>()?.Node.GetInChildren<Label>(includeInactive: true)
            .Any(label => label.Key == "goverload") == true;

    private void WatchLaunch()
    {
        (_carat, _growth, _flight) = (new(Driver, Coverage), new(Driver.World), new(Driver));
        // Digits are dropped so that messages differing only in a number share one count: "Row 12"
        // and "Row 7" both become "Row ".
        Driver.World.Log.Written += entry => Coverage.Count("Log", string.Concat(entry.Message.Where(c => !char.IsDigit(c))));
        Coverage.Count("Launches", Services.Device.Locale.Language);
    }

    private void EnterScene()
    {
        _scene = UIRoot.First;
        Coverage.Count("Scenes", Game.instance is null ? Driver.World.Scenes.Current : $"Game/{Account.Instance.GameMode}");
        Coverage.Survey(_scene!.Node);
        Services.ForgetRecords();
        _carat.EnterScene();
        _growth.Check(withCensus: _staysInOneLaunch);
    }

    private void Tally()
    {
        // The assignment also runs when the last panel closes and leaves null, so the same panel
        // counts again if it is reopened later.
        if (TopPanel != _panel && (_panel = TopPanel) is not null)
        {
            Coverage.Count("Panels", _panel.GetType().Name);
            Coverage.Survey(_panel.Node);
        }

        if (Game.instance?.state != _state && (_state = Game.instance?.state) is not (null or Game.State.None))
        {
            Coverage.Count("States of a run", $"{Account.Instance.GameMode}/{_state}");
        }

        Services.Analytics.Events.ForEach(entry => Coverage.Count("Analytics events", entry.Name));
        Services.Analytics.Events.Clear();
    }
}
