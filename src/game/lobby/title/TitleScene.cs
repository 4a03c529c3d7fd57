/*
 * Builds the lobby's tree of nodes around a single TitlePanel, whose methods the buttons call.
 * Map, Header and Footer make its three parts, and the smaller helpers make the tiles and links of
 * the footer. TitlePanel finds its nodes by paths such as "Header/Carat/Label" and
 * "Footer/Button_Bonus", so the names used here must match the ones there. Heights are measured
 * from the middle of the screen, with up as positive.
 */
using Quellin.Core;
using Quellin.Play;
using Quellin.UI;

namespace Quellin.Lobby;

/// <summary>The lobby's scene: the stage map between a header with the player's wealth and a footer of buttons.</summary>
public static class TitleScene
{
    /// <summary>The map shows between these heights. The banner lies over the header, above y 550.</summary>
    private const float MapTop = 456, MapBottom = -384;

    /// <summary>Where the row at the foot of the view lies. Four rows higher, a stage is still in full view.</summary>
    private const float FootRowY = -252;
    /// <summary>
    /// The tiles reach from -458 + 60 = -398 down to -518, which leaves 14 below the map's edge at
    /// -384. The links, 104 high, reach from -526 to -630, which leaves 8 below the tiles.
    /// </summary>
    private const float HeaderY = 502, TileY = -458, TileHeight = 120, LinkY = -578;

    private static float Width => World.PortraitScreen.X;
    /// <summary>
    /// The screen's top is at Edge and its bottom at -Edge. Bar uses the sign of this value to turn
    /// the lower bar upside down, so that its ground grows away from the map on either side.
    /// </summary>
    private static float Edge => World.PortraitScreen.Y / 2;

    public static IEnumerable<Node> Build()
    {
        // Made first, because the header and the footer need its methods as click handlers before
        // it is attached to its own node. Its node must stand directly under the UI root:
        // TitlePanel looks for the settings panel, the cover and the UIRoot on its parent. Unlike
        // the start scene's end cover, this one isn't hidden, so the lobby begins covered until
        // FadeScreen lifts it.
        var lobby = new TitlePanel();
        return
        [
            new Node("UI Root",
                Kit.Background(),
                new Node("Panel_Title", Map(), Header(lobby), Footer(lobby)).With(lobby),
                GameSettingPanel.Build(),
                Kit.Cover("Screen", TitlePanel.FadeInSeconds)).With(new UIRoot()),
        ];
    }

    private static Node Map()
    {
        // The window is 456 + 384 = 840 high, with its middle at (456 - 384) / 2 = 36.
        const float Height = MapTop - MapBottom, Centre = (MapTop + MapBottom) / 2, HeadroomOfEndCap = 70;
        // Each cell is named after its index, and ShowFinger relies on that to find stage 1 in the
        // cell of FirstRowIndex. The indices fall towards the top, so the end cap has the lowest.
        // The list's y takes away Centre and BaseY, which the window and the panel add again: -252
        // - 36 + 3532 = 3244, plus the term for the first row. With the panel at BaseY, that
        // leaves FootRowY as the base on the screen.
        var list = new Node("Drag contents", Enumerable.Range(0, StageRows.Cells).Select(i => CScrollBar_Stage.Build($"{i}")))
            .With(new CellWrapList
            {
                ItemSize = StageRows.y_distance,
                MinIndex = StageRows.EndCapIndex,
                MaxIndex = StageRows.FirstRowIndex,
            })
            .At(0, FootRowY - Centre - MapAim.BaseY + StageRows.FirstRowIndex * StageRows.y_distance);
        var content = new Node("Panel", list);
        // The panel moves down as the player climbs, so the top of the map sets MinY and row 0
        // sets MaxY. MinY lies 746 rows below BaseY, and 70 more to give the end cap room. MapAim
        // counts in the same way, taking one row's height from y for each row.
        var scroll = new ScrollView(Width, Height, content)
        {
            MinY = MapAim.BaseY - MapAim.lastline * StageRows.y_distance - HeadroomOfEndCap,
            MaxY = MapAim.BaseY,
        };
        // Clipped, so that rows scrolled past the window's edges don't show over the header or the
        // footer.
        return new Node("Map", content).With(scroll).Clipped(Width, Height).At(0, Centre);
    }

    private static Node Header(TitlePanel lobby) =>
        new("Header",
            Bar(MapTop, Edge),
            Kit.CaratChip("Carat", 184).At(-252, HeaderY),
            Kit.IconButton("Button_Carat", "plus", lobby.OnClickStore, 52).Toned(ButtonTone.Mint).At(-126, HeaderY),
            Kit.Chip("Stars", Kit.Star("Icon", 42), 164).At(182, HeaderY),
            Kit.IconButton("Button_Setting", "settings", lobby.OnClickSettingPanel, 68).At(310, HeaderY),
            Wordmark.Build("Name").Scaled(0.27f).At(0, HeaderY));

    /// <summary>The tiles and the links stand in the language's reading order, the daily gift first.</summary>
    private static Node Footer(TitlePanel lobby) =>
        new("Footer",
            Bar(MapBottom, -Edge),
            BonusButton(lobby).At(Kit.InReadingOrder(-279), TileY),
            ModeButton("Button_Classic", "infinity", "lobby_classic", lobby.OnClickClassicMode)
                .At(Kit.InReadingOrder(-104), TileY),
            ModeButton("Button_100Ball", "balls", "lobby_100", lobby.OnClick100ballMode).At(Kit.InReadingOrder(104), TileY),
            VideoOffer(lobby).At(Kit.InReadingOrder(279), TileY),
            Link(0, "Button_Shop", "shop", "clear_shop", lobby.OnClickStore),
            Link(1, "Button_Package", "bolt", "shop_boosters", lobby.OnClickStore_Package),
            Link(2, "Button_Achievement", "trophy", "profile_achievements", lobby.LinkAchieveMent),
            Link(3, "Button_Leaderboard", "ranking", "profile_leaderboards", lobby.LinkLeaderBoard),
            Link(4, "Button_Share", "share", "pause_share", lobby.OnShareBtn),
            Link(5, "Button_MoreGames", "grid", "lobby_more", lobby.OnMoreGamesBtn));

    /// <summary>The ground from the map's edge to the screen's, with the shadow that it casts on the map.</summary>
    private static Node Bar(float inner, float outer) =>
        new Node("Bar",
                Ui.Sprite("Shadow", "lobby_shade", Width, 36).Pivoted(0.5f, 1),
                Kit.Solid("Ground", Width, Math.Abs(outer - inner), Color.Hex(0x1B1747)).Pivoted(0.5f, 0),
                Kit.Solid("Rim", Width, 2, Theme.Raised))
            .Scaled(1, Math.Sign(outer))
            .At(0, inner);

    /// <summary>
    /// The hint's text has the key with "_hint" added, so a new mode needs two texts, such as
    /// "lobby_classic" and "lobby_classic_hint".
    /// </summary>
    private static Node ModeButton(string name, string icon, string key, Action onClick)
    {
        // Arabic letters reach further below the line than Latin ones, so there the name and the hint stand further apart.
        var (iconY, labelY, hintY) = Kit.ReadsRightToLeft ? (36, 3, -38) : (33, -3, -32);
        return Kit.BareButton(name, onClick, 196, TileHeight).Holding(
            Kit.Icon("Icon", icon, 42).At(0, iconY),
            Kit.Text("Label", key, 176, 36, Theme.Strong with { Size = 27 }).At(0, labelY),
            Kit.Text("Hint", key + "_hint", 176, 26, new(18)).Tinted(Theme.Text.Faded(0.85f)).At(0, hintY));
    }

    /// <summary>
    /// Both looks are built on the same spot, and ShowBonus keeps one of them active at a time. The
    /// countdown's label starts empty and is filled by CountDownToBonus. The prize shown is the
    /// same constant that a claim pays.
    /// </summary>
    private static Node BonusButton(TitlePanel lobby) =>
        Kit.BareButton("Button_Bonus", lobby.GetRandomItem, 128, TileHeight).Quiet().Holding(
            Ui.Sliced("Get", "ui_button_gold", 128, TileHeight, corner: 32)
                .With(Kit.Pulse(1.04f))
                .Holding(Offer("gift", "lobby_bonus", TitlePanel.BonusCarat)),
            new Node("Time",
                Kit.Icon("Icon", "gift", 42).Tinted(Theme.Muted).At(0, 31),
                TileCaption("lobby_bonus", Theme.Muted),
                Ui.Digits("Label", "", 104, 24).Tinted(Theme.Text).At(0, -30)));

    /// <summary>
    /// The amount comes from Prices.VideoReward, which PayVideo also pays, so the offer and the
    /// payment can't drift apart.
    /// </summary>
    private static Node VideoOffer(TitlePanel lobby) =>
        VideoButton.Fit(Kit.BareButton("Button_Video", lobby.OnClickVideo, 128, TileHeight), Account._alpha_nselect_bg_v120)
            .Toned(ButtonTone.Mint)
            .Holding(Offer("video", "lobby_video", Prices.VideoReward));

    private static IEnumerable<Node> Offer(string icon, string key, int carat) =>
    [
        Kit.Icon("Icon", icon, 42).Tinted(Theme.Ink).At(0, 31),
        TileCaption(key, Theme.Ink),
        Kit.Box("Prize", 92, 30, Theme.Ink, corner: 15).At(0, -31).Holding(
            Kit.Carat("Carat", 24).At(-25, 0),
            Ui.Digits("Amount", $"+{carat}", 50, 22).Tinted(Theme.Text).At(13, 0)),
    ];

    /// <summary>
    /// The claimable and the waiting look of the bonus tile share this caption, and both put the
    /// icon at 31, so neither jumps when the looks change.
    /// </summary>
    private static Node TileCaption(string key, Color color) =>
        Kit.Text("Caption", key, 110, 26, Theme.Strong with { Size = 19 }).Tinted(color).At(0, -1);

    /// <summary>
    /// Places run from 0 to 5 around a middle of 2.5: place 0 gives -2.5 * 116 = -290 and place 5
    /// gives 290. A button is 114 wide, so neighbours stand 2 apart. Another link would need a new
    /// middle and a smaller step.
    /// </summary>
    private static Node Link(int place, string name, string icon, string key, Action onClick) =>
        new Node(name,
                Kit.Icon("Icon", icon, 46).At(0, 17),
                Kit.Text("Label", key, 110, 28, new(18)).Tinted(Theme.Muted).At(0, -26))
            .With(new Button(114, 104) { OnClick = onClick })
            .At(Kit.InReadingOrder((place - 2.5f) * 116), LinkY);
}
