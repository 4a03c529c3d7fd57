namespace Quellin.Desktop;

/// <summary>Keeps the layouts of recent texts, in two generations so that a running score cannot make it grow.</summary>
internal sealed class LayoutCache(FontLibrary fonts)
{
    private const int GenerationSize = 1024;

    private Dictionary<(string, TextStyle, Vector2), TextLayout> _recent = [];
    private Dictionary<(string, TextStyle, Vector2), TextLayout> _older = [];

    public TextLayout Get(string text, TextStyle style, Vector2 box)
    {
        // An outline moves no glyph, and its colour may change every frame.
        var key = (text, style with { OutlineWidth = 0, OutlineColor = default }, box);
        if (_recent.TryGetValue(key, out var layout))
        {
            return layout;
        }

        layout = _older.GetValueOrDefault(key) ?? TextLayout.Set(fonts, text, style, box);
        if (_recent.Count == GenerationSize)
        {
            (_older, _recent) = (_recent, _older);
            _recent.Clear();
        }

        return _recent[key] = layout;
    }
}
