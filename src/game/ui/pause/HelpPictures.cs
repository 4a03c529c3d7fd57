/*
 * Draws the animated pictures of the help. Each builder makes a tree of named nodes and a clip
 * whose tracks address those nodes by path, then gives both to Playing, which attaches the
 * animation. A node's name and its tracks must therefore change together. Key times are seconds
 * from the start of the loop.
 */
namespace Quellin.UI;

/// <summary>The moving pictures of the help: small boards that loop in real time, over the paused game.</summary>
public static class HelpPictures
{
    private const float Width = 600, Height = 420;
    /// <summary>
    /// Heights count from the board's centre, so its edges lie at 210 and -210. The top row's cells
    /// reach up to 198, and the floor lies 34 above the lower edge.
    /// </summary>
    private const float Cell = 64, TopRow = 166, Floor = -176;

    /// <summary>The height of a ball that lies on the floor.</summary>
    private const float Rest = Floor + 14;

    /// <summary>A finger swings the guide onto a brick and lets go; three balls count the brick down and break it.</summary>
    public static Node Aiming()
    {
        const float Angle = -27, Reach = 271, Release = 2, Flight = 0.45f, Spacing = 0.25f, Seconds = 4.5f;
        const int Balls = 3;
        // The offset from the guide's foot to its tip, about (123, 241). The balls' tracks are
        // computed from it, but the target brick has its own fixed place at x = 128, so a new
        // angle or reach must still lead there.
        var flight = Vector2.Transform(new Vector2(0, Reach), Matrix3x2.CreateRotation(float.DegreesToRadians(Angle)));
        // The moment of the last hit: 2 + 0.45 + 2 * 0.25 = 2.95 seconds.
        float broken = Release + Flight + (Balls - 1) * Spacing;
        // The count falls evenly from 3 at 2.2 seconds to 0 at 2.95 and is rounded up, so it
        // passes 2, 1 and 0 as the balls hit at 2.45, 2.7 and 2.95. Size and count are reset at
        // 3.15, while the brick is invisible, and it fades in again before the loop ends. The
        // finger turns against the guide to stay upright.
        var clip = new Clip("aim", Seconds, Loops: true)
            .Rotation("Guide", (0.8f, 30), (1.7f, Angle))
            .Alpha("Guide", (0.5f, 0), (0.8f, 1), (Release - 0.1f, 1), (Release, 0))
            .Rotation("Guide/Finger", (0.8f, -30), (1.7f, -Angle))
            .Alpha("Target", (broken, 1), (broken + 0.15f, 0), (Seconds - 0.4f, 0), (Seconds, 1))
            .Scale("Target", (broken, 1), (broken + 0.15f, 1.4f), (broken + 0.2f, 1))
            .Animate("Target/Hits", static (node, hits) => node.Get<DigitLabel>().Value = (int)MathF.Ceiling(hits),
                (broken - Balls * Spacing, Balls), (broken, 0, Ease.Linear), (broken + 0.2f, Balls, Ease.Hold));

        var board = Board(
            Sketch.Row("Row0", "234.5432.", Cell).At(0, TopRow),
            Sketch.Row("Row1", "12.....23", Cell).At(0, TopRow - Cell),
            Sketch.Brick("Target", "brick_1", Cell - 3, Balls).At(2 * Cell, TopRow - Cell),
            new Node("Guide",
                Ui.Sprite("Dots", "fx_glow", 22, Reach).Pivoted(0.5f, 0).Set<Sprite>(dots => dots.Mode = SpriteMode.Dotted),
                Ui.Sprite("Finger", "Finger", 80, 90).Pivoted(0.4f, 0.95f).At(0, 170)).At(0, Rest));
        for (int i = 0; i < Balls; i++)
        {
            string ball = $"Ball{i}";
            float start = Release + i * Spacing, hit = start + Flight, landed = hit + Flight, home = Seconds - 0.3f;
            board.Holding(Ball(ball));
            // X runs evenly through the whole flight while Y turns round at the hit, which makes
            // the bounce. The hit height, about 49, is 30 below the guide's tip, so the ball's
            // upper edge just meets the brick's underside near 72. From 3.9 to 4.2 seconds the
            // balls slide back for the next loop.
            clip = clip
                .X(ball, (start, 0), (landed, 2 * flight.X, Ease.Linear), (home - 0.3f, 2 * flight.X), (home, 0))
                .Y(ball, (start, Rest), (hit, Floor - 16 + flight.Y, Ease.Linear), (landed, Rest, Ease.Linear));
        }

        return Playing(board, clip);
    }

    /// <summary>The rows step down until they threaten the floor, which flashes.</summary>
    public static Node Advance()
    {
        const float Seconds = 4.6f;
        // Repeated values hold the rows still between steps of one cell. The rows fade out at the
        // end to hide their jump from -192 back to 0.
        var clip = new Clip("advance", Seconds, Loops: true)
            .Y("Rows", (0.8f, 0), (1.05f, -Cell), (1.8f, -Cell), (2.05f, -2 * Cell), (2.8f, -2 * Cell), (3.05f, -3 * Cell))
            .Alpha("Rows", (0, 0), (0.2f, 1), (Seconds - 0.2f, 1), (Seconds, 0))
            .Alpha("Danger", (2.9f, 0), (3.2f, 1), (3.55f, 0.3f), (3.9f, 1), (Seconds, 0))
            .Y("Rows/Arrow", (0, -2), (0.8f, -14), (1.05f, -2));
        string[] rows = ["6.776.667", "55.565.55", ".4454.44.", "33.343.23", "12.2.1.21"];
        // The rows start at 358, 294, 230, 166 and 102, so the upper ones wait beyond the board's
        // clipped edge at 210 and come into view with the steps.
        var stack = new Node("Rows")
            .Holding(rows.Select((row, index) => Sketch.Row($"Row{index}", row, Cell).At(0, TopRow + (3 - index) * Cell)))
            .Holding(Kit.Icon("Arrow", "down", 72).Tinted(Theme.Coral).Pivoted(0.5f, 0));
        var danger = Ui.Sprite("Danger", "fx_beam", Width, 70).Tinted(Theme.Coral).Glowing().At(0, Floor);
        return Playing(Board(danger, stack, Ball("Ball").At(-130, Rest)), clip);
    }

    /// <summary>
    /// Bricks break in a row for ever more points, and the gauge lights its stars as it fills from the side at which the
    /// language begins its lines, as the star bar over the board does.
    /// </summary>
    public static Node Scoring()
    {
        const float Seconds = 4.4f, Beat = 0.45f, Pitch = 108, GaugeWidth = 500;
        const int Bricks = 5;
        var picture = Kit.Box("Picture", Width, Height, Theme.Well)
            .Holding(
                Kit.Box("Track", GaugeWidth, 30, Theme.Night)
                    .Holding(Kit.Filling(Kit.Box("Fill", GaugeWidth, 30, Theme.Gold))).At(0, 30));
        var clip = new Clip("score", Seconds, Loops: true)
            .Animate("Track/Fill", static (node, share) => node.Get<Sprite>().FillAmount = share,
                (Beat, 0), (Beat * Bricks, 1, Ease.In));
        for (int i = 1; i <= Bricks; i++)
        {
            // The bricks stand from x = -216 to 216 and break 0.45 seconds apart, the last at
            // 2.25, just as the gauge is full.
            float x = (i - 3) * Pitch, broken = i * Beat;
            picture.Holding(
                Sketch.Brick($"Brick{i}", $"brick_{i}", 80, 1).At(x, -130),
                Ui.Digits($"Points{i}", $"+{i * 10}", Pitch - 8, 28 + 4 * i).Tinted(Theme.Gold).At(x, 0));
            clip = clip
                .Alpha($"Brick{i}", (broken, 1), (broken + 0.15f, 0.25f))
                .Alpha($"Points{i}", (broken, 0), (broken + 0.1f, 1))
                .Y($"Points{i}", (broken, -130), (broken + 0.4f, -52, Ease.Out));
        }

        (float X, float Lit)[] stars = [(-216, Beat), (60, Beat * 4.15f), (216, Beat * Bricks)];
        // Each star lights as the fill reaches it. The one at 60 is 62% along the gauge but lights
        // at 1.87 seconds, 79% of the filling time, because Ease.In starts slowly.
        foreach (var (index, (x, lit)) in stars.Index())
        {
            // The unlit star stays in place, and the lit one inside it grows over it.
            picture.Holding(
                Kit.Star($"Star{index}", 104, earned: false).Holding(Kit.Star("Lit", 104)).At(Kit.InReadingOrder(x), 120));
            clip = clip.Scale($"Star{index}/Lit", (lit, 0), (lit + 0.3f, 1, Ease.OutBack));
        }

        return Playing(picture, clip);
    }

    private static Node Board(params IEnumerable<Node> content) =>
        Kit.Box("Picture", Width, Height, Theme.Well).Clipped(Width, Height)
            .Holding(Kit.Solid("Floor", Width - 24, 3, Theme.Accent).At(0, Floor))
            .Holding(content);

    private static Node Ball(string name) => Ui.Sprite(name, "ball_1", 46);

    /// <summary>
    /// Real time keeps the picture moving while the game is paused, and playing on activation
    /// starts it when its page is turned to.
    /// </summary>
    private static Node Playing(Node picture, Clip clip) =>
        picture.With(new Animation(clip) { PlaysOnActivate = true, UsesRealTime = true });
}
