namespace Quellin.Editor;

/// <summary>Where a mode that takes two clicks stands.</summary>
public enum PickStep
{
    Off = 0,
    First = 1,
    Second = 2,
}
