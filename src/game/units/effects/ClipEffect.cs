namespace Quellin.Units;

/// <summary>An effect that lasts as long as its clip.</summary>
public abstract class ClipEffect : BoardEffect
{
    private Animation animations = null!;
    private EffectSound? m_playsound;

    /// <summary>Plays the effect's sound, if sound effects are on.</summary>
    public void CheckSound() => m_playsound?.Play();

    public void PlayAni(string aniname) => animations.Restart(aniname);

    protected override void OnCreate()
    {
        (animations, m_playsound) = (Node.Get<Animation>(), Node.TryGet<EffectSound>());
        SetDuration(animations.Clips.Max(clip => clip.Length));
    }
}

/// <summary>The intro of a run, and the lines that a continue clears.</summary>
public sealed class NonVisualEffect : ClipEffect
{
    public override void Destroy() => ObjectPoolManager.Instance.ReleaseObject(Node);
}

/// <summary>A bomb's blast.</summary>
public sealed class NonVisualEffect_Effect_Item : ClipEffect
{
    public override void Destroy() => ObjectPoolManager_Effect_Item.Instance.ReleaseObject(Node);
}
