namespace Quellin.Units;

// The body, the number, the animations and the sparks of a hit.
public sealed partial class Brick
{
    private DigitLabel? hpText;
    private Sprite brickSprite = null!;
    private Animation _appearani = null!;
    private ParticleSystem m_brick_hit = null!;

    public void StartAppearAni() => _appearani.Restart(brickType.IsTurnChange() ? BrickClips.ShutterAppear : BrickClips.Appear);

    /// <summary>The bounce with which the brick settles after the board has moved.</summary>
    public void StartTurnani() =>
        _appearani.Restart(int.IsOddInteger((int)m_bricktype_byname) ? BrickClips.TurnOdd : BrickClips.TurnEven);

    public void DisAppear() => brickSprite.Alpha = UnitLook.HiddenAlpha;

    /// <summary>Starts the flash of a hit; false while the last one still runs.</summary>
    public bool PlayDamageEffect_Ison()
    {
        if (_appearani.IsPlaying(BrickClips.Damage))
        {
            return false;
        }

        _appearani.Restart(BrickClips.Damage);
        return true;
    }

    /// <summary>Gives the sparks the colour of the brick's level; a bomb keeps its own.</summary>
    public void Set_brick_hit()
    {
        if (!brickType.IsBomb() && ColorLevels.Spark(bricksprite_num) is { } color)
        {
            m_brick_hit.Color = color;
        }
    }

    public void Play_brick_hit() => m_brick_hit.Play();

    protected override void OnCreate()
    {
        brickSprite = Node.Get<Sprite>(BrickClips.Body);
        hpText = brickSprite.Node.Find("TextMesh")?.Get<DigitLabel>();
        _animaton_BrickTurnChange = brickSprite.Node.Find("Sprite_Body_D")?.Get<Animation>();
        _appearani = Node.Get<Animation>();
        m_brick_hit = Node.Get<ParticleSystem>("brick_hit");
    }

    private void ResetLook(bool shown)
    {
        // The copy may have been given back in the middle of any clip.
        _appearani.Play(BrickClips.Rest);
        _appearani.Stop();
        m_brick_hit.Stop();
        brickSprite.Alpha = shown ? 1 : UnitLook.HiddenAlpha;
    }

    private void UpdateUI(bool _isinit)
    {
        if (hpText is null)
        {
            return;
        }

        if (remainHP == 0)
        {
            hpText.Text = "";
            return;
        }

        hpText.Value = remainHP;
        if (!_isinit)
        {
            BlockHitColorChange();
        }
    }
}
