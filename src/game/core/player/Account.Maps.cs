namespace Quellin.Core;

// The cache of stage maps. A map's id is its stage number, or "ball100_1" to "ball100_10".
public sealed partial class Account
{
    private readonly Dictionary<string, List<StateIn>> m_stagedic = [];

    /// <summary>Brings a packaged map into the cache. A missing or malformed one leaves no entry.</summary>
    public void ReadFile(string mapid)
    {
        if (m_stagedic.ContainsKey(mapid) || World.Resources.Load<TextAsset>(MapFile.PathOf(mapid))?.Text is not { } text)
        {
            return;
        }

        try
        {
            m_stagedic[mapid] = MapFile.Parse(text);
        }
        catch (FormatException failure)
        {
            World.Log.Warning($"Map {mapid} is malformed, {failure.Message}");
        }
    }

    /// <summary>The cells of a map read before, bottom line first. They are shared: copy one before changing it.</summary>
    public IReadOnlyList<StateIn>? GetMap(string mapid) => m_stagedic.GetValueOrDefault(mapid);
}
