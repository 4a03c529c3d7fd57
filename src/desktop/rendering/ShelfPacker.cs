namespace Quellin.Desktop;

/// <summary>Packs rectangles into a square, on shelves that each hold rectangles of about the same height.</summary>
internal sealed class ShelfPacker(int side)
{
    private const int HeightStep = 8;

    private readonly List<(int Top, int Height, int Used)> _shelves = [];
    private int _bottom;

    /// <summary>The top left corner of a free place, or null if the square is full.</summary>
    public (int X, int Y)? Place(int width, int height)
    {
        height = (height + HeightStep - 1) / HeightStep * HeightStep;
        var index = _shelves.FindIndex(s => s.Height >= height && s.Height <= height * 3 / 2 && s.Used + width <= side);
        if (index < 0)
        {
            if (_bottom + height > side)
            {
                return null;
            }

            index = _shelves.Count;
            _shelves.Add((_bottom, height, 0));
            _bottom += height;
        }

        var shelf = _shelves[index];
        _shelves[index] = shelf with { Used = shelf.Used + width };
        return (shelf.Used, shelf.Top);
    }
}
