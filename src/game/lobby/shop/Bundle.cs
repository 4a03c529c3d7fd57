using Quellin.Play;

namespace Quellin.Lobby;

/// <summary>Boosters for the stock, cheaper together than one by one during a run.</summary>
public sealed record Bundle(int ExtraBalls, int Thunder, int Price)
{
    public static IReadOnlyList<Bundle> All { get; } = [new(3, 0, 240), new(0, 3, 240), new(3, 3, 450), new(10, 10, 1400)];

    public int PercentSaved => 100 - 100 * Price / ((ExtraBalls + Thunder) * Prices.Booster);

    public string AnalyticsText => $"BuyPack_Balls{ExtraBalls}_Thunder{Thunder}";
}
