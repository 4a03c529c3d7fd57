using Quellin.UI;

namespace Quellin.Play;

// The field, its walls and marker lines, and the launcher. Positions are relative to the board.
public static partial class PlayScene
{
    private const float BoardY = 39;

    // The inner faces of the walls. The floor is drawn under the resting balls; its collider lies clear of them.
    private const float SideFace = 351;
    private const float TopFace = 397;
    private const float FloorFace = -545;
    private const float DrawnFloor = -541;
    private const float WallThickness = 200;
    private const float WallLength = 1500;

    private const float DeadLineY = -461;

    /// <summary>The origin of the containers: map line 0 starts 504 below it.</summary>
    private static readonly Vector2 Origin = new(-334, 316);

    private static readonly Rect FieldBox = new(new Vector2(-SideFace, DrawnFloor), new Vector2(SideFace, TopFace));

    /// <summary>All that lies behind the bricks, and the area that takes aiming presses, even beside the screen.</summary>
    private static Node[] Field(Game game) =>
    [
        new Node("Touch").With(new TouchArea(float.MaxValue, float.MaxValue) { OnPress = game.OnPress }),
        Ui.Sprite("Ground", "play_field", FieldBox.Width, FieldBox.Height).At(0, FieldBox.Centre.Y),
        Ui.Sliced("Rim", "play_walls", FieldBox.Width + 18, FieldBox.Height + 18).At(0, FieldBox.Centre.Y),
        Ui.Sprite("Line", "play_deadline", FieldBox.Width, 6).Tinted(Theme.Coral.Faded(0.55f)).At(0, DeadLineY),
    ];

    private static Node Board() => new Node("Board").At(0, BoardY).Holding(
    [
        DangerWarning(),
        UnitCover("WallContainer", new Node("WallContainer").At(Origin.X, Origin.Y)),
        UnitCover("BrickBoard", new Node("BrickBoard").At(0, Origin.Y).Holding(
            new Node("BrickContainer").At(Origin.X, 0),
            new Node("ItemContainer").At(Origin.X, 0))),
        new Node("Wall",
            Wall(WallSide.Left, -350, 0, inset: 1),
            Wall(WallSide.Right, 350, 0, inset: 1),
            Wall(WallSide.Top, 0, TopFace),
            Wall(WallSide.Bottom, 0, FloorFace)),
        new Node("BallContainer"),
        Avatar(),
        BallCount(),
        .. Markers(),
        new Node("DragPosition_LB").At(-BarReach, BarZoneBottom - BoardY),
        new Node("DragPosition_RT").At(BarReach, FloorFace),
        Kit.Shield("noclick"),
    ]);

    /// <summary>Fades its units in at the start, and hides those that drop in from above the field.</summary>
    private static Node UnitCover(string name, Node units) =>
        new Node(name, units).Set(cover => cover.ClipBox = FieldBox)
            .With(new TweenAlpha(0, 1) { Duration = 0.2f, Enabled = false });

    /// <summary>The colliders are thick and overlap at the corners, so that no ball can find a way out.</summary>
    private static Node Wall(WallSide side, float x, float y, float inset = 0)
    {
        var outward = -Walls.NormalOf(side);
        var size = outward.X == 0 ? new Vector2(WallLength, WallThickness) : new Vector2(WallThickness, WallLength);
        var centre = outward * (WallThickness / 2 + inset);
        var collider = new BoxCollider(size) { Tag = ColliderTag.Wall, Layer = ColliderLayer.Wall };
        return new Node($"Wall_{side}", new Node(Walls.ColliderName).At(centre.X, centre.Y).With(collider)).At(x, y);
    }

    private static IEnumerable<Node> Markers()
    {
        (string Name, float Y)[] lines =
        [
            ("StartLine", 319), ("PassLine6", 163), ("PassLine5", 85), ("PassLine4", 7), ("PassLine3", -71),
            ("LastLine2", -343), ("Warningline", -383), ("LastLine1", -421), ("Deadline", DeadLineY), ("LastLine", -499),
        ];
        return lines.Select(line => new Node(line.Name).At(0, line.Y));
    }

    private static Node DangerWarning() =>
        Ui.Sprite("WarningPosition", "play_danger", FieldBox.Width, 240).Pivoted(0.5f, 0).At(0, DrawnFloor)
            .With(new TweenAlpha(0.35f, 1) { Duration = 0.6f, Style = TweenStyle.PingPong, UsesGameTime = true });

    private static Node Avatar() => new("Character",
        new Node("Weapon", new Node("Muzzle",
            GuideLine("Dot").At(0, 26),
            GuideLine("Dot2").Faded(0.45f),
            new Node("refelct"))),
        new Node("BallContainer_mgr"));

    private static Node GuideLine(string name) =>
        Ui.Sprite(name, "play_dot", 0).Pivoted(0.5f, 0).Set<Sprite>(dots => dots.Mode = SpriteMode.Dotted);

    private static Node BallCount()
    {
        return new Node("airplane", new Node("airplaneobj", new Node("BallCount")
            .With(new TweenAlpha(0, 1) { Duration = 0.2f, Enabled = false })
            .Holding(Count("Text_BallCount_L", -63), Count("Text_BallCount_R", 63))));

        // Level with the ball, so that only the flattest aim crosses it, and on a dark tag, as balls land behind it.
        static Node Count(string name, float x) =>
            Kit.Box(name, 74, 32, Theme.Night.Faded(0.85f), corner: 16)
                .With(new DigitLabel { Size = new Vector2(64, 25), Color = Theme.Text })
                .At(x, 3);
    }
}
