namespace Quellin.Core;

/// <summary>What the start-up made of a damaged save record.</summary>
public enum SaveDamage
{
    None,

    /// <summary>The last good copy was whole and took the damaged record's place.</summary>
    Restored,

    /// <summary>There was no whole copy, so the fields that stand before the damage were kept.</summary>
    Kept,
}
