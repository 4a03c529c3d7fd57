using Quellin.Core;

namespace Quellin.Units;

/// <summary>One brick on the board. This file holds its life: set-up, hit points, damage and the way back to the pool.</summary>
public sealed partial class Brick(BrickShape m_bricktype_byname) : Component
{
    private const float PercentDamage = 0.4f;

    /// <summary>Seconds after a hit sound in which no other is played.</summary>
    private const float HitSoundWindow = 0.07f;

    private int remainHP;
    private BrickType brickType;
    private bool isDestroying;
    private Action<Brick>? onScore;
    private Action<Brick>? onDestroyRange;
    private short currentline;

    public int maxHP { get; private set; }

    protected override StepPhase Phase => StepPhase.None;

    /// <summary>Gives a placed copy a fresh state, whatever it held before.</summary>
    public void Initialize(int defaultHP, BrickType type, BrickSetup setup)
    {
        brickType = type;
        remainHP = maxHP = type.HasHitPoints() ? defaultHP : 0;
        isDestroying = false;
        (onScore, onDestroyRange) = (setup.OnScore, setup.OnDestroyRange);
        currentline = (short)setup.Line;
        bricksprite_num = 0;

        ResetPlacement(setup.Width, setup.Height);
        ResetLook(setup.Active);
        UpdateUI(_isinit: true);
        Node.Active = setup.Active;
        ResetShutter(setup.Reversed, setup.Animated);
    }

    public BrickType GetBrickType() => brickType;

    public short GetCurrentLine() => currentline;

    /// <summary>The shape code, which belongs to the brick's template.</summary>
    public BrickShape GetBricktype_ByName() => m_bricktype_byname;

    public int GetHP() => remainHP;

    /// <summary>A kind without hit points counts as dead from the start: balls bounce off it and do it no harm.</summary>
    public bool IsDead() => remainHP <= 0 || isDestroying;

    /// <summary>Takes the attack, or with <paramref name="_percent"/> 40 %, off the hit points. False if it is dead.</summary>
    public bool Damage(int attackPoint, bool _percent = false)
    {
        if (IsDead())
        {
            return false;
        }

        int damage = _percent ? (int)MathF.Ceiling(remainHP * PercentDamage) : attackPoint;
        remainHP = Math.Max(remainHP - damage, 0);
        UpdateUI(_isinit: false);
        if (remainHP == 0)
        {
            var score = onScore;
            Destroy();
            score?.Invoke(this);
        }
        else
        {
            PlayHitSound();
        }

        return true;
    }

    /// <summary>Removes the brick in silence and without its callbacks.</summary>
    public void Destroy2()
    {
        if (!isDestroying)
        {
            isDestroying = true;
            ReturnToPool();
        }
    }

    private static void PlayHitSound() =>
        SoundManager.Instance.PlayEffect_ver2(SoundManager.EffectType.sound_brick_hit, HitSoundWindow);

    private void Destroy()
    {
        isDestroying = true;
        if (brickType.IsBomb())
        {
            onDestroyRange?.Invoke(this);
        }
        else
        {
            PlayHitSound();
        }

        ReturnToPool();
    }

    private void ReturnToPool()
    {
        // The pool outlives the scene, and the callbacks would keep all of it in memory.
        onScore = onDestroyRange = null;
        ObjectPoolManager.Instance.ReleaseObject(Node);
    }
}
