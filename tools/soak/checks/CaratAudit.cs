using Quellin.Core;
using Quellin.Lobby;
using Quellin.Play;
using Quellin.Tools.Headless;
using Quellin.UI;

namespace Quellin.Tools.Soak;

/// <summary>
/// Books of its own for one launch. What the player is seen to do entitles to, or costs, a certain amount, once; every change of
/// the balance must be made of such amounts. The figures are stated here again on purpose.
/// </summary>
internal sealed class CaratAudit
{
    /// <summary>Seconds of game time within which a watched video must have paid.</summary>
    private const double PayingTime = 2;

    private readonly Driver _driver;
    private readonly Coverage _coverage;
    private readonly List<Entry> _open = [];
    private Purse? _before;
    private Entry? _videoOffer;
    private DateTime _nextBonus;
    private bool _isRunBooked;

    public CaratAudit(Driver driver, Coverage coverage)
    {
        (_driver, _coverage) = (driver, coverage);
        driver.Services.Ads.Video.Rewarded += () =>
        {
            _open.AddRange(_videoOffer is null ? [] : [_videoOffer with { Expires = Now + PayingTime }]);
            _videoOffer = null;
        };
    }

    private double Now => _driver.World.Time.Now;

    /// <param name="clicked">The control clicked in this frame.</param>
    /// <param name="cloudCopy">The record that the click agreed to load, if it did.</param>
    public void Check(Node? clicked, SaveData? cloudCopy)
    {
        var now = Purse.Of(Account.Instance);
        var before = _before ?? now;
        _before = now;
        if (now.Carat < 0 || now.ExtraBalls < 0 || now.Thunder < 0)
        {
            throw new DriverException($"The player has less than nothing: {now}.");
        }

        if (cloudCopy is not null)
        {
            _open.Add(new("cloud load", cloudCopy.jewelCounts - before.Carat));
        }
        else if (clicked is not null)
        {
            _open.AddRange(EntryFor(clicked, before, now) is { } entry ? [entry] : []);
        }

        BookTheGauge(before, now);
        Settle(now.Carat - before.Carat);
        Expire(entry => entry.Expires < Now);
    }

    public void EnterScene()
    {
        _isRunBooked = false;
        Expire(_ => true);
    }

    private Entry? EntryFor(Node button, Purse before, Purse now)
    {
        switch (button.Name)
        {
            case "btn_item_ballplus" when before.ExtraBalls == 0:
            case "btn_item_damage" when before.Thunder == 0:
                return new("booster", -100);
            case "BallReturn":
                return new("undo", -200);
            case "Button_carat" when button.Get<DigitLabel>("carat/Label").Value is var price && before.Carat >= price:
                return new($"continue for {price}", -price, Expires: double.MaxValue);
            case "Button_buy" when (now.ExtraBalls - before.ExtraBalls, now.Thunder - before.Thunder) is var goods and not (0, 0):
                return new("bundle", -Bundle.All.Single(b => (b.ExtraBalls, b.Thunder) == goods).Price, IsOwed: true);
            case "Button_Bonus" when _driver.World.LocalNow >= _nextBonus:
                _nextBonus = _driver.World.LocalNow.AddHours(24);
                return new("time bonus", 30, IsOwed: true);
            case "Button_Video" or "Button_AD" or "Button_plus_carat":
                _videoOffer = new("video", 30, IsOwed: true);
                return null;
            case "Button_ad":
                _videoOffer = Game.instance is null
                    ? new("raised bonus", 120, IsOwed: true)
                    : new("raised gauge", 80, IsOwed: true);
                return null;
            case "Button_ads" or "btn_item_get":
                return _videoOffer = null;
            default:
                return now.Skins > before.Skins ? new("skin", -300, IsOwed: true) : null;
        }
    }

    /// <summary>The stars of a run go into a gauge as its last screen opens.</summary>
    private void BookTheGauge(Purse before, Purse now)
    {
        if (_isRunBooked || Game.instance is not { } game || PanelManager.Instance.Peek() is not GameClearPanel)
        {
            return;
        }

        _isRunBooked = true;
        int gauges = Account.Instance.GameMode switch
        {
            PlayMode.Stage => (before.StageGauge + now.Stars - before.Stars) / 15,
            PlayMode.Ball100 => Math.Min(1, (before.ModeGauge + StarRating.OfHundredBalls(game.currentscore)) / 30),
            _ => (before.ModeGauge + StarRating.OfClassic(game.level + 1)) / 30,
        };
        _open.AddRange(Enumerable.Repeat(new Entry("star gauge", 20, IsOwed: true), gauges));
    }

    private void Settle(int change)
    {
        if (change == 0)
        {
            return;
        }

        var causes = Enumerable.Range(1, (1 << _open.Count) - 1)
            .Select(choice => _open.Where((_, index) => (choice >> index & 1) == 1).ToList())
            .FirstOrDefault(entries => entries.Sum(entry => entry.Amount) == change)
            ?? throw new DriverException($"Carat changed by {change} without a cause. Open: [{string.Join(", ", _open)}].");
        foreach (var cause in causes)
        {
            _open.Remove(cause);
            _coverage.Count("Carat", cause.Cause);
        }
    }

    private void Expire(Predicate<Entry> isOver)
    {
        if (_open.Find(entry => entry.IsOwed && isOver(entry)) is { } unpaid)
        {
            throw new DriverException($"The {unpaid.Amount} carat for the {unpaid.Cause} never changed hands.");
        }

        _open.RemoveAll(isOver);
    }

    /// <param name="Expires">The game time until which it may be booked; by default only in the present frame.</param>
    /// <param name="IsOwed">It must be booked. Other entries stand for a press that the game is free to refuse.</param>
    private sealed record Entry(string Cause, int Amount, double Expires = -1, bool IsOwed = false);
}
