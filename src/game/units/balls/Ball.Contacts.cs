namespace Quellin.Units;

/// <summary>A collider as a ball remembers it: by the name and the world position of its object.</summary>
public readonly record struct ColliderMark(string Name, Vector2 Position);

// What the ball struck on its last step, so that the next step does not strike the same again.
public sealed partial class Ball
{
    private const int MaxMarks = 3;

    private readonly ColliderMark[] _marks = new ColliderMark[MaxMarks];
    private int new_lastcollider_count;

    public ReadOnlySpan<ColliderMark> new_lastcollider => _marks.AsSpan(0, new_lastcollider_count);

    /// <summary>Two names that outlast <see cref="ClearColliderData"/>; they tell whether the last contact was a wall.</summary>
    public string new_lastcollider_name_diff { get; private set; } = "";

    /// <inheritdoc cref="new_lastcollider_name_diff"/>
    public string new_lastcollider_name_diff_2 { get; private set; } = "";

    /// <summary>Remembers up to three colliders.</summary>
    public void NewSetCollider(ReadOnlySpan<ColliderMark> colliders, string collidername_diff, string collidername_diff_2)
    {
        colliders.CopyTo(_marks);
        new_lastcollider_count = colliders.Length;
        (new_lastcollider_name_diff, new_lastcollider_name_diff_2) = (collidername_diff, collidername_diff_2);
    }

    public void ClearColliderData() => new_lastcollider_count = 0;
}
