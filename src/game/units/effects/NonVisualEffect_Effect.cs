namespace Quellin.Units;

/// <summary>The glow where a ball struck a wall: two halves along it, one cut short near the wall's end.</summary>
public sealed class NonVisualEffect_Effect : ClipEffect
{
    public const string ClipName = "fx_wall_hit";
    public const int HalfLength = 200;

    // Along a side wall: the heights beyond which a half shrinks, and by how much for each unit.
    private const float SideHigh = 798;
    private const float SideLow = 345;
    private const float SideShrink = 0.8f;

    /// <summary>How far from the middle of the top wall its glow may reach.</summary>
    private const float TopReach = 377;

    private Sprite c_top = null!;
    private Sprite c_bottom = null!;

    public void HitLeftWall(float ypos) => Show(
        HalfLength - (int)((ypos - SideHigh) * SideShrink),
        HalfLength - (int)((SideLow - ypos) * SideShrink));

    public void HitRightWall(float ypos) => HitLeftWall(ypos);

    /// <summary>The caller has turned the glow a quarter, so that its top half points left.</summary>
    public void HitTopWall(float xpos) => Show((int)(xpos + TopReach), (int)(TopReach - xpos));

    public override void Destroy() => ObjectPoolManager_Effect.Instance.ReleaseObject(Node);

    protected override void OnCreate()
    {
        base.OnCreate();
        (c_top, c_bottom) = (Node.Get<Sprite>("img_top"), Node.Get<Sprite>("img_bottom"));
    }

    private void Show(int top, int bottom)
    {
        (c_top.Height, c_bottom.Height) = (Math.Min(top, HalfLength), Math.Min(bottom, HalfLength));
        PlayAni(ClipName);
    }
}
