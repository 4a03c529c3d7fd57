namespace Quellin.Core;

/// <summary>A ball skin is numbered ten times its family (the look, 0 to 5) plus its ball size (1 to 5).</summary>
public static class SkinCode
{
    public const int Families = 6;
    public const int Sizes = 5;

    /// <summary>The skin that a new player owns and uses.</summary>
    public const int Starter = 3;

    /// <summary>The thirty codes, ascending.</summary>
    public static IReadOnlyList<int> All { get; } = [.. Enumerable.Range(0, Families * 10).Where(IsValid)];

    public static int Of(int family, int size) => family * 10 + size;

    public static int Family(int code) => code / 10;

    public static int Size(int code) => code % 10;

    public static bool IsValid(int code) => Family(code) is >= 0 and < Families && Size(code) is >= 1 and <= Sizes;
}
