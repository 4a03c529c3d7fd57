/*
 * Checks which cast hits give the aim guide a clean face normal. Hits are made by hand on real
 * colliders from the unit fixture, and CleanNormal.Among picks a normal from them or returns null.
 */
using Quellin.Core;
using Quellin.Play;
using Quellin.Tests.Units;
using Quellin.Units;

namespace Quellin.Tests.Flight;

/// <summary>The face normal that the aim guide prefers, taken to six decimals.</summary>
public sealed class CleanNormalTests : UnitFixture
{
    private const float Radius = 0.03f;

    /// <summary>
    /// A diagonal normal is a face only on a triangle that slopes that way. A sideways part of 0.02
    /// is too far from a face, while 0.0004 is still accepted.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, BrickType.Normal, true)]
    [InlineData(0.7071068f, 0.7071068f, BrickType.Triangle_LT, true)]
    [InlineData(0.7071068f, -0.7071068f, BrickType.Triangle_RB, true)]
    [InlineData(0.7071068f, 0.7071068f, BrickType.Normal, false)]
    [InlineData(0.6f, 0.8f, BrickType.Triangle_LT, false)]
    [InlineData(0.6f, 0.8f, BrickType.Normal, false)]
    [InlineData(0.9998f, 0.02f, BrickType.Normal, false)]
    [InlineData(-0.9999999f, 0.0004f, BrickType.Normal, true)]
    public void OnlyAFaceNormalOfTheBrickIsClean(float x, float y, BrickType type, bool clean)
    {
        CastHit[] hits = [Hit(type, new Vector2(x, y), 0.2f)];
        var found = CleanNormal.Among(hits, Radius);
        Assert.Equal(clean, found.HasValue);
        if (clean)
        {
            // Rounding makes -0.9999999 into -1 but leaves 0.0004 as it is, so the result is
            // rounded and not snapped to the axis.
            Assert.Equal(new Vector2(MathF.Round(x, 6), MathF.Round(y, 6)), found!.Value);
        }
    }

    /// <summary>A corner is met first; a face counts only within a radius of it, and an item not at all.</summary>
    [Theory]
    [InlineData(0.029f, true)]
    [InlineData(0.031f, false)]
    public void AFaceCountsOnlyCloseBehindTheFirstHit(float behind, bool clean)
    {
        // The corner is met at 0.2 and the face 0.029 or 0.031 later, on either side of the 0.03
        // radius. The item's normal would pass for a brick's face, so counting it would give
        // UnitX.
        CastHit[] hits =
        [
            Hit(BrickType.Normal, new Vector2(0.6f, -0.8f), 0.2f), Item(0.2f), Hit(BrickType.Normal, -Vector2.UnitY, 0.2f + behind),
        ];
        Assert.Equal(clean ? -Vector2.UnitY : null, CleanNormal.Among(hits, Radius));
    }

    private CastHit Hit(BrickType type, Vector2 normal, float distance) =>
        new(NewBrick(type).Node.Get<Collider>(), Vector2.Zero, Vector2.Zero, normal, distance, 0);

    private CastHit Item(float distance) =>
        new(NewItem(ItemType.Ball).Node.Get<Collider>(), Vector2.Zero, Vector2.Zero, Vector2.UnitX, distance, 0);
}
