namespace Quellin.Core;

/// <summary>What the start-up made of a damaged save record, from the least to the most that it lost.</summary>
public enum SaveDamage
{
    None,

    /// <summary>The last good copy was whole and took the damaged record's place.</summary>
    Restored,

    /// <summary>There was no whole copy, so what could be read of the record was kept.</summary>
    Kept,

    /// <summary>As <see cref="Kept"/>, but the damage ended the reading before the last field: the rest could not be read.</summary>
    PartlyKept,

    /// <summary>As <see cref="Kept"/>, but the bytes of the stage reached were lost and the rest does not tell it.</summary>
    StageLost,

    /// <summary>As <see cref="PartlyKept"/>, and the stage reached was lost as well.</summary>
    StageAndRestLost,

    /// <summary>There was a record, or files that held one, but no player could be read of it: a new game begins.</summary>
    NoPlayer,
}
