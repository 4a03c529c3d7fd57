using Quellin.Core;

namespace Quellin.Units;

/// <summary>An item on the board: its animations and sounds. What it does to balls and bricks is the flight's business.</summary>
public sealed class Item : Component
{
    private const float PickupTime = 0.5f;

    /// <summary>The time of the appear clip, played backwards, at which a disappearing item is gone.</summary>
    private const float VanishedAt = 0.05f;

    /// <summary>Seconds after a sweep's sound in which no other is played.</summary>
    private const float SweepSoundWindow = 0.15f;

    private ItemType itemType;
    private Sprite itemSprite = null!;

    /// <summary>Plays the pickup and the bounce; the other one plays the appearing.</summary>
    private Animation _animator = null!;
    private Animation _appearani = null!;

    /// <summary>Only the plus-ball item has a sound of its own.</summary>
    private EffectSound? m_plusballsound;
    private Animation[] effect_ItemX_animation = [];
    private Animation[] effect_ItemY_animation = [];

    /// <summary>The pickup is running, for <see cref="_anitime"/> seconds so far.</summary>
    private bool _aniplay;
    private float _anitime;

    /// <summary>The item is disappearing.</summary>
    private bool _aniplay_itemdestroy;

    /// <summary>The item has been picked up or is disappearing.</summary>
    public bool IsSpent => _aniplay || itemType == ItemType.None;

    /// <param name="_active">False for an item that waits, hidden, above the visible board.</param>
    public void Initialize(ItemType type, bool _active)
    {
        (itemType, _aniplay, _aniplay_itemdestroy, _anitime) = (type, false, false, 0);
        itemSprite.Node.At(0, 0).Scaled(1).Faded(_active ? 1 : UnitLook.HiddenAlpha);
        Node.Active = _active;
        foreach (var slot in effect_ItemX_animation.Concat(effect_ItemY_animation))
        {
            slot.Node.Active = false;
        }
    }

    /// <summary>None once the item is released or disappearing.</summary>
    public ItemType GetItemType() => itemType;

    /// <summary>Shows a sweep along the row; true, and nothing is shown, when three are running already.</summary>
    public bool CheckPlayEffect_X() =>
        !Sweep(effect_ItemX_animation, ItemTemplates.RowSweep, Node.ScreenPosition with { X = UnitLook.FieldCentre.X });

    /// <summary>The same along the column.</summary>
    public bool CheckPlayEffect_Y() =>
        !Sweep(effect_ItemY_animation, ItemTemplates.ColumnSweep, Node.ScreenPosition with { Y = UnitLook.FieldCentre.Y });

    /// <summary>The sound of a sweep.</summary>
    public void PlayEffect() => SoundManager.Instance.PlayEffect_ver2(SoundManager.EffectType.sound_Item_xy, SweepSoundWindow);

    /// <summary>Starts the pickup, after which the item leaves the board; false when it has started already.</summary>
    public bool PlayAni()
    {
        if (_aniplay)
        {
            return false;
        }

        _aniplay = true;
        m_plusballsound?.Play();
        _animator.Restart(ItemTemplates.Pickup);
        return true;
    }

    /// <summary>The bounce with which the item settles after the board has moved.</summary>
    public void StartTurnani()
    {
        if (!_aniplay)
        {
            _animator.Restart(ItemTemplates.Turn);
        }
    }

    public void StartAppearAni() => _appearani.Restart(ItemTemplates.Appear);

    public void DisAppear() => itemSprite.Alpha = UnitLook.HiddenAlpha;

    /// <summary>Shrinks the used item away and then releases it.</summary>
    public void DesTroyAniStart()
    {
        (itemType, _aniplay_itemdestroy) = (ItemType.None, true);
        var clip = _appearani[ItemTemplates.Appear];
        (clip.Time, clip.Speed) = (clip.Length, -1);
        _appearani.Play(ItemTemplates.Appear);
    }

    public void Destroy()
    {
        itemType = ItemType.None;
        ObjectPoolManager.Instance.ReleaseObject(Node);
    }

    /// <summary>Removes the item, also in the middle of its pickup.</summary>
    public void Destroy2()
    {
        _aniplay = false;
        Destroy();
    }

    protected override void OnCreate()
    {
        var picture = Node.Child(ItemTemplates.Picture);
        itemSprite = picture.Get<Sprite>();
        _animator = picture.Get<Animation>();
        m_plusballsound = picture.TryGet<EffectSound>();
        _appearani = Node.Get<Animation>();
        effect_ItemX_animation = Slots(ItemTemplates.RowSweep);
        effect_ItemY_animation = Slots(ItemTemplates.ColumnSweep);
    }

    protected override void OnFrame()
    {
        bool isPickedUp = _aniplay && (_anitime += World.Time.Delta) > PickupTime;
        bool hasVanished = _aniplay_itemdestroy && _appearani[ItemTemplates.Appear].Time <= VanishedAt;
        if (isPickedUp || hasVanished)
        {
            _aniplay_itemdestroy = false;
            Destroy2();
        }
    }

    private static bool Sweep(Animation[] slots, string clip, Vector2 screenPosition)
    {
        foreach (var slot in slots)
        {
            if (!slot.IsPlaying(clip))
            {
                slot.Node.Active = true;
                slot.Node.ScreenPosition = screenPosition;
                slot.Restart(clip);
                return true;
            }
        }

        return false;
    }

    private Animation[] Slots(string clip) =>
        [.. Node.GetInChildren<Animation>().Where(slot => slot.Find(clip) is not null)];
}
