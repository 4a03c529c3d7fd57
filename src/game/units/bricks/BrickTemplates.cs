/*
 * Turns the kinds table into pairs of a template name and a function that builds the node. The
 * root of a built brick carries the Brick component, the body's animation and the collider, while
 * the visible parts hang under the body, apart from the hit sparks. The kind's shape sets both the
 * collider's corners and the body's rotation, so the two must agree. Child names are also the
 * paths that the clips in BrickClips use.
 */
using Quellin.Core;
using Quellin.Play;

namespace Quellin.Units;

/// <summary>The template of every brick kind, built from the kinds table.</summary>
internal static class BrickTemplates
{
    public const float SpriteSide = 74;

    /// <summary>A collider fills its whole cell, so that neighbours share their corners exactly.</summary>
    private const float HalfCell = BoardGrid.Cell / 2f;

    /// <summary>
    /// Kinds that share a template get one entry, built from the lowest type in the group: Normal,
    /// NormalHp2 and NormalBonus all use "Brick0". Kinds in a group must therefore agree on shape,
    /// family and hit points. Nodes are built only when the function is called.
    /// </summary>
    public static IEnumerable<(string, Func<Node>)> All =>
        from type in BrickKinds.All
        let kind = BrickKinds.Of(type)!
        group (type, kind) by kind.Template into users
        select (users.Key, new Func<Node>(() => Build(users.First().type, users.First().kind)));

    /// <summary>The cell's corners, less the one that the shape lacks.</summary>
    public static Vector2[] Corners(BrickShape shape)
    {
        // In the order of the shape codes 1 to 4.
        Vector2[] corners =
            [new(HalfCell, HalfCell), new(HalfCell, -HalfCell), new(-HalfCell, -HalfCell), new(-HalfCell, HalfCell)];
        // Code 2 drops index 1, the bottom right corner; a square's code 0 matches no index, so
        // all four corners stay.
        return [.. corners.Where((_, index) => index + 1 != (int)shape)];
    }

    private static Node Build(BrickType type, BrickKind kind)
    {
        var collider = new PolygonCollider(Corners(kind.Shape)) { Tag = ColliderTag.Brick, Layer = ColliderLayer.Wall };
        // The sparks are a sibling of the body, so its scaling and fading do not touch them.
        var brick = new Node(kind.Template, Body(type, kind), Sparks(type))
            .With(new Brick(kind.Shape), new Animation(BrickClips.OfBrick), collider);
        return type is BrickType.MoveHorizontal or BrickType.MoveVertical ? brick.With(Glide()) : brick;
    }

    private static Node Body(BrickType type, BrickKind kind)
    {
        // The triangle sprites lack their top-left corner, and each lower shape code is a quarter turn further.
        bool isSquare = kind.Shape == BrickShape.Square;
        // LacksBottomLeft (3) gives 90 degrees, LacksBottomRight (2) 180 and LacksTopRight (1)
        // 270, counterclockwise.
        float angle = isSquare ? 0 : 90 * (BrickShape.LacksTopLeft - kind.Shape);
        var body = Ui.Sprite(BrickClips.Body, SpriteOf(type, kind), SpriteSide).Rotated(angle);
        if (type.IsTurnChange())
        {
            body.Holding(Shutter());
        }
        else if (type == BrickType.RollTriangle)
        {
            body.Holding(Rotor());
        }
        else if (type == BrickType.BlockWall)
        {
            // A wall's size comes from its setup; slicing keeps the sprite's borders from
            // stretching with it.
            body.Get<Sprite>().Mode = SpriteMode.Sliced;
        }

        // A block that takes no damage answers a hit more faintly.
        var flash = Color.White.Faded(kind.HasHitPoints ? 1 : 0.4f);
        // The strength sits in the tint because the clips drive the node's alpha: the damage
        // clip's peak of 0.55 comes to about 0.22 on a block without hit points.
        body.Holding(Ui.Sprite("Flash", isSquare ? "brick_flash" : "brick_flash_triangle", SpriteSide).Tinted(flash).Faded(0));
        // Turning the number back by the same angle keeps its digits upright on a rotated
        // triangle.
        return kind.HasHitPoints ? body.Holding(Number(type, isSquare).Rotated(-angle)) : body;
    }

    /// <summary>
    /// Coloured families start with their level 1 sprite, such as "brick_1_1" for a triangle. Bomb
    /// and None yield null there and fall through to the switch, whose last case serves the
    /// indestructible blocks other than the wall.
    /// </summary>
    private static string SpriteOf(BrickType type, BrickKind kind) => ColorLevels.Sprite(kind.Family, 1) ?? type switch
    {
        BrickType.VerticalBomb => "brick_item_A_2",
        BrickType.HorizontalBomb => "brick_item_A_3",
        BrickType.SurroundBomb => "brick_item_A_4",
        BrickType.HoriVerticalBomb => "brick_item_A_5",
        BrickType.RollTriangle => "brick_roll",
        BrickType.MoveHorizontal => "brick_move_x",
        BrickType.MoveVertical => "brick_move_y",
        BrickType.BlockWall => "Huddle",
        _ => kind.Shape == BrickShape.Square ? "brick_lock_0" : "brick_lock_0_1",
    };

    private static Node Number(BrickType type, bool isSquare)
    {
        // The offset is in the body's rotated frame, so (14, -14) moves a triangle's number away
        // from the missing corner at any angle.
        var number = !isSquare ? Ui.Digits("TextMesh", "", 42, 27).At(14, -14)
            : type.IsBomb() ? Ui.Digits("TextMesh", "", 38, 27).At(0, 1)
            : type is BrickType.MoveHorizontal or BrickType.MoveVertical ? Ui.Digits("TextMesh", "", 42, 32).At(0, 2)
            : Ui.Digits("TextMesh", "", 56, 36).At(0, 2);
        return number.Set<DigitLabel>(label => label.OutlineColor = UnitLook.Ink);
    }

    private static Node Shutter() => new Node(
            "Sprite_Body_D",
            Ui.Sprite("Sprite_Body_D1", "brick_shutter_left", SpriteSide / 2, SpriteSide).Pivoted(0, 0.5f).At(-SpriteSide / 2, 0),
            Ui.Sprite("Sprite_Body_D2", "brick_shutter_right", SpriteSide / 2, SpriteSide).Pivoted(1, 0.5f).At(SpriteSide / 2, 0))
        .With(new Animation(BrickClips.OfShutter));

    /// <summary>
    /// Both ends of the turn look alike, so the loop restarts without a jump.
    /// </summary>
    private static Node Rotor() => Ui.Sprite("Rotor", "brick_rotor", 52)
        .With(new TweenRotation(0, -360) { Duration = 4, Style = TweenStyle.Loop, UsesGameTime = true });

    /// <summary>
    /// The ends are left at their defaults, so the template settles the pace and style but no path.
    /// </summary>
    private static TweenPosition Glide() =>
        new(default, default) { Duration = 2, Style = TweenStyle.PingPong, Ease = Ease.InOut, UsesGameTime = true };

    private static Node Sparks(BrickType type) => new Node("brick_hit").With(new ParticleSystem
    {
        SpriteName = "fx_spark",
        Color = type.IsBomb() ? ColorLevels.Bomb : UnitLook.Violet,
        PlaysOnActivate = false,
        Additive = true,
        Count = 6,
        Lifetime = 0.3f,
        Radius = 34,
        Speed = (120, 280),
        Drag = 6,
        StartSize = (18, 30),
        EndScale = 0.3f,
    });
}
