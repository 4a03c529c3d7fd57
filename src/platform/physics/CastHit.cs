namespace Quellin.Platform;

/// <summary>One collider that a cast met. World units.</summary>
/// <param name="Collider">What was met.</param>
/// <param name="Centroid">The circle's centre at the contact.</param>
/// <param name="Point">The point of the collider's outline that is touched, or nearest if the cast began inside.</param>
/// <param name="Normal">The outward unit normal at that point.</param>
/// <param name="Distance">How far along the cast the contact lies; 0 if the cast began inside or touching.</param>
/// <param name="Fraction">That distance as a share of the cast's length.</param>
public readonly record struct CastHit(
    Collider Collider, Vector2 Centroid, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public ColliderTag Tag => Collider.Tag;
    public Node Node => Collider.Node;
}
