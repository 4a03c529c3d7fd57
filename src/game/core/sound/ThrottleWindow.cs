namespace Quellin.Core;

/// <summary>A span of game time after a hit sound, during which no other of its kind starts.</summary>
internal sealed class ThrottleWindow
{
    private float _length, _elapsed;

    public bool IsOpen { get; private set; }

    public void Open(float seconds) => (IsOpen, _length, _elapsed) = (true, seconds, 0);

    public void Age(float seconds)
    {
        _elapsed += seconds;
        IsOpen &= _elapsed <= _length;
    }
}
