namespace Quellin.Units;

/// <summary>Which of the two showers of pieces a broken brick shows.</summary>
public enum Burst
{
    Square = 1,
    Triangle = 2,
    Neither = 3,
}

/// <summary>The burst of a broken brick, with its points.</summary>
public sealed class VisualEffect_Effect_Item : ParticleEffect
{
    /// <summary>By shape code: where the pieces start, how they are turned and which way they spray.</summary>
    private static readonly (Vector2 Place, float Turn, float Spray)[] Poses =
        [(new(0, 0), 0, 0), (new(-5, -5), 0, -90), (new(-10, 10), 90, 180), (new(10, 10), 180, 90), (new(5, -5), -90, 0)];

    /// <summary>For each burst its pieces first, then the light that goes with them.</summary>
    private ParticleSystem[][] m_bricks_hit_02 = [];
    private DigitLabel m_bricks_hit_02_score = null!;

    /// <summary>Shows one burst, without hiding the other, or hides both.</summary>
    public void Set_bricks_hit_02_OnOff(Burst changevalue)
    {
        if (changevalue == Burst.Neither)
        {
            Pieces(Burst.Square).Node.Active = Pieces(Burst.Triangle).Node.Active = false;
        }
        else
        {
            Pieces(changevalue).Node.Active = true;
        }
    }

    /// <summary>Colours a burst by the brick's level; a brick without one leaves it as it is.</summary>
    public void Set_bricks_hit_02(Burst changevalue, int bricksprite_num)
    {
        if (ColorLevels.Burst(bricksprite_num) is { } color)
        {
            Tint(changevalue, color);
        }
    }

    /// <summary>Gives a burst the colour of a bomb.</summary>
    public void Set_bricks_hit_02_1(Burst changevalue) => Tint(changevalue, ColorLevels.Bomb);

    /// <summary>Places and turns a burst to suit the brick's shape.</summary>
    public void Set_bricks_hit_02_Set2(Burst changevalue, BrickShape shape)
    {
        var pieces = Pieces(changevalue);
        (pieces.Node.LocalPosition, pieces.StartRotation, pieces.ShapeRotation) = Poses[(int)shape];
    }

    public void ChangeScoreImage(int addscore) => m_bricks_hit_02_score.Value = addscore;

    public override void Destroy() => ObjectPoolManager_Effect_Item.Instance.ReleaseObject(Node);

    protected override void OnCreate()
    {
        base.OnCreate();
        m_bricks_hit_02 = [Systems("bricks_clear_0"), Systems("bricks_clear_1")];
        m_bricks_hit_02_score = Node.Get<DigitLabel>("Label_score");

        ParticleSystem[] Systems(string burst) => [.. Node.Child(burst).GetInChildren<ParticleSystem>()];
    }

    private ParticleSystem Pieces(Burst burst) => m_bricks_hit_02[burst - Burst.Square][0];

    private void Tint(Burst burst, Color color)
    {
        foreach (var system in m_bricks_hit_02[burst - Burst.Square])
        {
            system.Color = color;
        }
    }
}
