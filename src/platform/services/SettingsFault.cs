namespace Quellin.Platform;

/// <summary>Why the overrides in the data folder were ignored, and where in them when that is known.</summary>
/// <param name="Text">The whole report, as the log has it.</param>
/// <param name="Line">The line of the fault, counted from 1 as a text editor counts.</param>
/// <param name="Column">About the column of the fault's last letter.</param>
public sealed record SettingsFault(string Text, int? Line = null, int? Column = null);
