namespace Quellin.Core;

/// <summary>The columns of the message-box text table, in their stored order.</summary>
public enum Language
{
    English,
    Korean,
    Japanese,
    ChineseSimplified,
    ChineseTraditional,
    French,
    German,
    Russian,
    Thai,
    Vietnamese,
    Italian,
    Portuguese,
    Spanish,
    Indonesian,
    Count,
}
