namespace Quellin.Lobby;

/// <summary>The shop's three tabs.</summary>
public enum ShopTab
{
    Carat = 1,
    Packages = 2,
    Balls = 3,
}
