using Quellin.Core;

namespace Quellin.Units;

/// <summary>The copies of one template. A copy is free while its own active switch is off.</summary>
internal sealed class ObjectPool(string filePath, string fileName)
{
    /// <summary>Far outside the board.</summary>
    private static readonly Vector2 INITIAL_POSITION = new(1000);

    private readonly Template? source = ResourceManager.Load<Template>(filePath, fileName);
    private readonly List<Node> instances = [];
    private float _templateRotation;
    private Vector2 _templateScale;

    /// <summary>False when the template does not exist.</summary>
    public bool Grow(int size, Node home)
    {
        if (source is null)
        {
            return false;
        }

        for (int i = 0; i < size; i++)
        {
            // Active for a moment, so that the creation steps run now and not in the middle of a volley.
            var copy = source.Instantiate(home);
            (_templateRotation, _templateScale) = (copy.LocalRotation, copy.LocalScale);
            foreach (var animation in copy.GetInChildren<Animation>(includeInactive: true))
            {
                animation.Prepare();
            }

            copy.Position = INITIAL_POSITION;
            copy.Active = false;
            instances.Add(copy);
        }

        return true;
    }

    /// <summary>Hands out the first free copy; null when there is none.</summary>
    public Node? Take(Vector2 position, bool isLocal, Node? parent)
    {
        if (FindFree(forBoard: IsBoardContainer(parent)) is not { } copy)
        {
            return null;
        }

        copy.Active = true;
        copy.SetParent(parent);
        if (isLocal)
        {
            copy.LocalPosition = position;
        }
        else
        {
            copy.Position = position;
        }

        copy.Rotation = _templateRotation;
        copy.LocalScale = _templateScale;
        return copy;
    }

    public void DestroyAll() => instances.ForEach(copy => copy.Destroy());

    private static bool IsBoardContainer(Node? node) => node?.Name is "BrickContainer" or "ItemContainer" or "WallContainer";

    private Node? FindFree(bool forBoard)
    {
        foreach (var copy in instances)
        {
            // Bricks and items above the visible board are inactive too, but still in use.
            if (!copy.Active && !copy.IsDestroyed && !(forBoard && IsBoardContainer(copy.Parent)))
            {
                return copy;
            }
        }

        return null;
    }
}
