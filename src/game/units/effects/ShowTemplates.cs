/*
 * Builds node trees for effects out of shared parts; a builder adds a clip where sprites must move
 * or fade, and a component that runs the effect. The list only pairs names with builders, so a
 * tree is made when its function is called. Clip tracks find a child by its name, so renaming a
 * child means renaming its tracks. Trees that carry a VisualEffect take their duration from their
 * longest particle system, not from the clip.
 */
using static Quellin.Units.EffectParts;
using static Quellin.Units.UnitLook;

namespace Quellin.Units;

/// <summary>The large, rare effects: the intro, the boosters, the pass of several lines and the clear panel's stars.</summary>
internal static class ShowTemplates
{
    public static IEnumerable<(string, Func<Node>)> All =>
    [
        ("ingame_fx_start", Intro),
        ("item_whole_atk", Thunder),
        ("item_turncancel", Undo),
        ("item_missileplus", ExtraBalls),
        ("brick_missileplus", Pass),
        ("Star_01_Anim_03", Star),
    ];

    /// <summary>
    /// The beam crosses the field from its lower to its upper edge in 0.7 s, and its alpha reaches
    /// 0 at that same moment, so it doesn't rest in view at the edge.
    /// </summary>
    private static Node Intro() => new Node(
            "Intro",
            Streaks("Streaks", Violet, 30, new Vector2(680, 800), heading: 90, speed: 900, duration: 0.4f).At(0, -200),
            Beam(FieldSize.X, 150, Violet))
        .Playing(new Clip("ingame_fx_start", 0.9f)
            .Y("Beam", (0, FieldCentre.Y - FieldSize.Y / 2), (0.7f, FieldCentre.Y + FieldSize.Y / 2))
            .Alpha("Beam", (0, 0), (0.15f, 0.55f), (0.7f, 0)))
        .With(new EffectSound("ingame_fx_start"), new NonVisualEffect());

    private static Node Thunder()
    {
        var clip = new Clip("strike", 0.6f).Alpha("Veil", (0, 0), (0.08f, 0.3f), (0.55f, 0, Ease.Out));
        var glints = Glints("Glints", Sky, 44, 70, 0.6f, new Vector2(660, 620), delay: 0.1f).At(0, 90);
        var thunder = new Node("Thunder", Veil(Sky), glints);
        // The last bolt starts at 0.12 and has faded by 0.54, inside the clip's 0.6 s; a later
        // start needs a longer clip.
        foreach (var (x, tilt, at) in new (float, float, float)[] { (0, 2, 0), (-230, -5, 0.06f), (230, 6, 0.12f) })
        {
            // The count grows with each bolt added below, which gives every bolt its own name for
            // its alpha track.
            string name = $"Bolt{thunder.Children.Count}";
            thunder.Holding(Ui.Sprite(name, "fx_bolt", 200, 800).Glowing().At(x, 40).Rotated(tilt).Scaled(x > 0 ? -1 : 1, 1));
            clip = clip.Alpha(name, (at, 0), (at + 0.03f, 1), (at + 0.2f, 0.8f), (at + 0.42f, 0));
        }

        return thunder.AtDepth(Front).Playing(clip).Sounding("item_whole_atk").With(new VisualEffect());
    }

    /// <summary>
    /// The veil is gone at 0.6 s, when the arrow begins to fade; the arrow's full turn runs on to
    /// 0.9.
    /// </summary>
    private static Node Undo() => new Node(
            "Undo",
            Veil(Violet),
            Flare("Halo", Violet, 640, 0.9f),
            Gathering("Gathering", Violet, 30, 400, 0.5f),
            Ui.Sprite("Arrow", "fx_rewind", 220))
        .Playing(new Clip("rewind", 0.9f)
            .Alpha("Veil", (0, 0.25f), (0.6f, 0, Ease.Out))
            .Rotation("Arrow", (0, 0), (0.9f, 360))
            .Scale("Arrow", (0, 0.4f), (0.3f, 1, Ease.OutBack))
            .Alpha("Arrow", (0, 0), (0.12f, 1), (0.6f, 1), (0.9f, 0)))
        .AtDepth(Front).Sounding("item_turncancel").With(new VisualEffect());

    /// <summary>
    /// The delays set the order: the gathering comes first, the flare at 0.45 s, then the ring and
    /// the tokens at 0.5.
    /// </summary>
    private static Node ExtraBalls() => new Node(
            "ExtraBalls",
            Gathering("Gathering", Mint, 26, 220, 0.35f),
            Flare("Flare", Mint, 320, 0.6f, delay: 0.45f),
            Ring("Ring", Mint, 280, 0.4f, delay: 0.5f),
            new Node("Tokens").With(new ParticleSystem
            {
                SpriteName = "item_token",
                Count = 12,
                StartDelay = 0.5f,
                Duration = 0.15f,
                Lifetime = 0.7f,
                ShapeRotation = 90,
                Arc = 70,
                Speed = (260, 520),
                Gravity = 1000,
                StartSize = (28, 46),
                FadeFrom = 0.6f,
            }))
        .AtDepth(Front).Sounding("sound_brick_missileplus").With(new VisualEffect());

    /// <summary>It is placed in the middle of the field, straight above the launcher.</summary>
    private static Node Pass()
    {
        const float Launcher = -463;
        // Positions add up: this node hangs under pang, which is at Launcher, so the streaks sit
        // at -463 + 463 = 0, the middle of the field.
        var casting = Gathering("Particle casting_01", Mint, 16, 150, 0.7f).Holding(
            Flare("Particle glow_01", Mint, 300, 0.8f, delay: 0.7f),
            Ring("Particle ring_01", Mint, 240, 0.6f, delay: 0.9f),
            Streaks("Particle linein_01", Mint, 22, new Vector2(130, 60), heading: -90, speed: 900, duration: 0.8f)
                .At(0, -Launcher));
        // The three stand at 0, 40 and 80 with alpha 1, 0.7 and 0.4, so the lowest leads the way
        // down and fainter ones trail it.
        var arrows = new Node("Arrows", Enumerable.Range(0, 3).Select(
            i => Ui.Sprite("Arrow", "fx_chevron", 84, 45).Tinted(Mint).At(0, 40 * i).Faded(1 - 0.3f * i)));
        var pang = Glints("Particle pang_01", Mint, 16, 120, 0.7f, delay: 0.9f).At(0, Launcher).Holding(casting);
        return new Node("Pass", pang, arrows)
            .Playing(new Clip(BrickMissilePlusManager.ClipName, 1)
                .Y("Arrows", (0, 0), (1, Launcher + 40, Ease.In))
                .Alpha("Arrows", (0, 0), (0.2f, 1), (0.8f, 1), (1, 0)))
            .AtDepth(Front).With(new BrickMissilePlusManager());
    }

    private static Node Star() => new Node(
            "Star",
            Flare("Flare", Gold, 300, 0.5f),
            Ring("Ring", Gold, 260, 0.4f),
            Glints("Glints", Color.White, 10, 120, 0.6f),
            new Node("Stars").With(new ParticleSystem
            {
                SpriteName = "fx_star",
                Color = Gold,
                Count = 12,
                Radius = 30,
                Lifetime = 0.8f,
                Speed = (220, 480),
                Drag = 4,
                Gravity = 200,
                Spin = 300,
                StartSize = (16, 32),
                EndScale = 0.4f,
            }))
        .Sounding("star").With(new VisualEffect());

    /// <summary>
    /// The clips of Thunder and Undo fade this child by its name.
    /// </summary>
    private static Node Veil(Color color) =>
        Ui.Sprite("Veil", "fx_veil", World.PortraitScreen.X, World.PortraitScreen.Y).Tinted(color).Glowing();
}
