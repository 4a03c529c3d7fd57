using static Quellin.Units.UnitLook;

namespace Quellin.Units;

/// <summary>The five items and the plus-ball token.</summary>
internal static class ItemTemplates
{
    public const string Picture = "Item_Ball";

    public const string Pickup = "Item_Ball";
    public const string Turn = "appear_item_ball";
    public const string Appear = "itemappear2";

    // Each is the name of a clip and the stem of the three slots that play it.
    public const string RowSweep = "Item_X";
    public const string ColumnSweep = "Item_Y";

    /// <summary>A spread item puts a ball on this circle; any wider, and the ball would sink into the next cell.</summary>
    private const float Radius = 20;

    private static readonly Clip AppearClip =
        new Clip(Appear, 0.25f).Scale(Picture, (0, 0), (0.25f, 1, Ease.OutBack)).Alpha(Picture, (0, 0), (0.12f, 1));

    private static readonly Clip[] PictureClips =
    [
        new Clip(Pickup, 0.3f).Scale("", (0, 1), (0.3f, 1.8f, Ease.Out)).Alpha("", (0, 1), (0.3f, 0, Ease.Out)),
        new Clip(Turn, 0.3f).Y("", (0, 0), (0.08f, -8, Ease.Out), (0.2f, 3), (0.3f, 0)),
    ];

    private static readonly Clip RowClip = EffectParts.BeamClip(RowSweep, 0.22f);
    private static readonly Clip ColumnClip = EffectParts.BeamClip(ColumnSweep, 0.22f);

    public static IEnumerable<(string, Func<Node>)> All =>
    [
        ("Item_Ball", () => Build("item_plus1", Mint).Set(item => item.Child(Picture).Add(new EffectSound("Item_Ball", 0.5f)))),
        ("Item_Spread", () => Build("brick_item_B_4", Violet)),
        ("Item_HorizontalDamage", () => Build("brick_item_B_3", Gold, Rows(Gold))),
        ("Item_VerticalDamage", () => Build("brick_item_B_2", Sky, Columns(Sky))),
        ("Item_HoriVerticalDamage", () => Build("brick_item_B_5", Coral, [.. Rows(Coral), .. Columns(Coral)])),
        ("Item_Ball_Get", () => Ui.Sprite("Token", "item_token", 44).With(new Item_Get())),
    ];

    private static Node Build(string sprite, Color color, params IEnumerable<Node> sweeps) => new Node("Item", sweeps)
        .Holding(Ui.Sprite(Picture, sprite, 60).With(new Animation(PictureClips)).Holding(Pulse(color)))
        .With(new Item(), new Animation(AppearClip), new CircleCollider(Radius) { Tag = ColliderTag.Item });

    /// <summary>A faint ring that keeps spreading from the item, which tells it from a ball.</summary>
    private static Node Pulse(Color color) => Ui.Sprite("Pulse", "fx_ring", 76).Tinted(color).Glowing().With(
        new TweenScale(0.62f, 1) { Duration = 1.4f, Style = TweenStyle.Loop, Ease = Ease.Out, UsesGameTime = true },
        new TweenAlpha(0.55f, 0) { Duration = 1.4f, Style = TweenStyle.Loop, UsesGameTime = true });

    private static IEnumerable<Node> Rows(Color color) => Slots(RowClip, FieldSize.X, color);

    private static IEnumerable<Node> Columns(Color color) =>
        Slots(ColumnClip, FieldSize.Y, color).Select(slot => slot.Rotated(90));

    private static IEnumerable<Node> Slots(Clip clip, float length, Color color) =>
        from suffix in new[] { "", "_1", "_2" }
        select new Node(clip.Name + suffix, EffectParts.Beam(length, 44, color).Faded(0)).With(new Animation(clip));
}
