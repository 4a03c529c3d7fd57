namespace Quellin.Units;

/// <summary>A collider as a ball remembers it: by the name and the world position of its object.</summary>
public readonly record struct ColliderMark(string Name, Vector2 Position);
