using Quellin.Core;
using Quellin.Tools.Headless;

namespace Quellin.Tools.Soak;

/// <summary>Stars and progress never fall but by a cloud load, and a relaunch finds what the player had.</summary>
internal sealed class ProgressWatch
{
    /// <summary>Going through 3000 stages on every frame would take longer than the frame.</summary>
    private const int FramesBetweenStarCounts = 60;

    /// <summary>What a relaunch may find: the last state that the disk took, and those that it has refused since.</summary>
    private readonly List<Purse> _mayBeSaved = [];
    private readonly Dictionary<int, int> _starsByStage = [];
    private bool _isNewLaunch = true;

    public void Check(MemoryFiles files, bool isCloudLoad)
    {
        var now = Purse.Of(Account.Instance);
        bool hasChanged = _mayBeSaved.Count == 0 || now != _mayBeSaved[^1];
        if (_mayBeSaved.Count > 0 && (_isNewLaunch ? !_mayBeSaved.Contains(now) : !isCloudLoad && now.IsBehind(_mayBeSaved[^1])))
        {
            throw new DriverException($"Lost in {(_isNewLaunch ? "a relaunch" : "play")}: {_mayBeSaved[^1]} became {now}.");
        }

        if (isCloudLoad || (_isNewLaunch && _mayBeSaved.Count > 1))
        {
            _starsByStage.Clear();
        }

        if (hasChanged || _isNewLaunch || World.Current.Time.Frame % FramesBetweenStarCounts == 0)
        {
            CheckStars(Account.Instance);
        }

        if (_isNewLaunch || (hasChanged && !files.WritesFail))
        {
            _mayBeSaved.Clear();
        }

        _mayBeSaved.AddRange(hasChanged || _isNewLaunch ? [now] : []);
        _isNewLaunch = false;
    }

    public void Quit(bool hadTheChanceToSave)
    {
        if (hadTheChanceToSave && !_isNewLaunch)
        {
            _mayBeSaved.RemoveRange(0, _mayBeSaved.Count - 1);
        }

        _isNewLaunch = true;
    }

    private void CheckStars(Account account)
    {
        foreach (var (stage, stars) in _starsByStage)
        {
            if ((account.GetMapStarData(stage)?.clearstar ?? 0) < stars)
            {
                throw new DriverException($"Stage {stage} no longer has its {stars} stars.");
            }
        }

        foreach (var star in account.mapstars)
        {
            _starsByStage[star.stagename] = star.clearstar;
        }

        if (_starsByStage.Values.Sum() != account.AllStarCount)
        {
            throw new DriverException($"The stages have {_starsByStage.Values.Sum()} stars, not {account.AllStarCount}.");
        }
    }
}
