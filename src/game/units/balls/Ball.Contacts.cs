namespace Quellin.Units;

// What the ball struck on its last step, so that the next step does not strike the same again.
public sealed partial class Ball
{
    private const int MaxMarks = 3;

    private readonly ColliderMark[] _marks = new ColliderMark[MaxMarks];
    private int new_lastcollider_count;

    public ReadOnlySpan<ColliderMark> new_lastcollider => _marks.AsSpan(0, new_lastcollider_count);

    /// <summary>
    /// The last collider's own name. It outlasts <see cref="ClearColliderData"/>, to tell a wall-to-wall flight.
    /// </summary>
    public string new_lastcollider_name_diff { get; private set; } = "";

    /// <summary>Remembers up to three colliders.</summary>
    public void NewSetCollider(ReadOnlySpan<ColliderMark> colliders, string collidername_diff)
    {
        colliders.CopyTo(_marks);
        new_lastcollider_count = colliders.Length;
        new_lastcollider_name_diff = collidername_diff;
    }

    public void ClearColliderData() => new_lastcollider_count = 0;
}
