namespace Quellin.Platform;

// How a node's tree is drawn. None of this moves a collider or a touch area.
public sealed partial class Node
{
    private List<Node>? _backToFront;
    private bool _isOrderStale;

    /// <summary>The opacity of the node and all below it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Siblings are drawn, and touched, by rising depth; those of one depth in their order.</summary>
    public int Depth
    {
        get;
        set
        {
            field = value;
            Parent?._isOrderStale = true;
        }
    }

    /// <summary>A window in the node's own space outside which its tree is neither drawn nor touched.</summary>
    public Rect? ClipBox { get; set; }

    /// <summary>A scale for the picture alone, so that a button's press does not fight with its tweens.</summary>
    public float FeedbackScale { get; set; } = 1;

    internal Transform DrawnTransform => Transform.Of(_x, _y, LocalScale * FeedbackScale, LocalRotation);

    internal List<Node> BackToFront
    {
        get
        {
            if (_isOrderStale)
            {
                _isOrderStale = false;
                SortByDepth();
            }

            return _backToFront ?? _children;
        }
    }

    /// <summary>Puts the node in front of its siblings of the same depth.</summary>
    public void BringToFront()
    {
        if (Parent is not null)
        {
            Parent._children.Remove(this);
            Parent._children.Add(this);
            Parent._isOrderStale = true;
        }
    }

    private void SortByDepth()
    {
        if (_backToFront is null && _children.TrueForAll(static child => child.Depth == 0))
        {
            return;
        }

        // An insertion sort is stable and allocates nothing, and the children are nearly in order.
        _backToFront ??= [];
        _backToFront.Clear();
        foreach (var child in _children)
        {
            int index = _backToFront.Count;
            while (index > 0 && _backToFront[index - 1].Depth > child.Depth)
            {
                index--;
            }

            _backToFront.Insert(index, child);
        }
    }
}
