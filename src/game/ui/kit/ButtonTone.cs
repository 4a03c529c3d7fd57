namespace Quellin.UI;

/// <summary>What a button is for, and so how it is coloured.</summary>
public enum ButtonTone
{
    /// <summary>The way on.</summary>
    Accent,

    /// <summary>Everything secondary.</summary>
    Quiet,

    /// <summary>A reward or a purchase.</summary>
    Gold,
    Mint,
    Coral,
}
