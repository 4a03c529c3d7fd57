using Quellin.Core;
using static Quellin.Core.SoundManager;

namespace Quellin.Lobby;

/// <summary>What goes with the sale of a skin.</summary>
public static class SkinCatalogue
{
    /// <summary>The price of every skin.</summary>
    public const int ball_carat = 300;

    private const int QuietlySoldSkin = 4;

    /// <summary>The families and sizes as analytics knows them. Reports are keyed on this spelling.</summary>
    private static readonly string[] FamilyLabels = ["A_Piano", "B_Calrinet", "C_Drum", "D_Trumpet", "E_Bell", "F_Xylophone"];
    private static readonly int[] SizeLabels = [20, 24, 28, 32, 36];

    public static string AnalyticsText(int code) =>
        $"BuyBall_{FamilyLabels[SkinCode.Family(code)]}_{SizeLabels[SkinCode.Size(code) - 1]}";

    public static EffectType SaleSound(int code) =>
        code == QuietlySoldSkin ? EffectType.sound_btn_nomal : EffectType.sound_shop_ball_sell;
}
