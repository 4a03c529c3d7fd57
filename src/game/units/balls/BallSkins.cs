using Quellin.Core;

namespace Quellin.Units;

/// <summary>How a skin code looks: its family picks the art, its size the side, and the ball's attack the colour.</summary>
public static class BallSkins
{
    public const int Colors = 5;

    /// <summary>Balls that hit for 5 up to this many share the last colour.</summary>
    private const int MaxColorNumber = 50;

    private static readonly string[][] Sprites =
    [
        .. from stem in new[] { "ball", "ball_A", "ball_B", "ball_C", "ball_D", "ball_E" }
           select Enumerable.Range(1, Colors).Select(color => $"{stem}_{color}").ToArray(),
    ];

    /// <summary>The sprite's width and height for a valid code, glow included: 46 to 78.</summary>
    public static float Side(int code) => 38 + 8 * SkinCode.Size(code);

    /// <summary>The plain first sprite stands in for a code that is no skin.</summary>
    public static string SpriteName(int code, int colorNumber = 1)
    {
        if (!SkinCode.IsValid(code))
        {
            return Sprites[0][0];
        }

        int color = colorNumber is >= 1 and <= MaxColorNumber ? Math.Min(colorNumber, Colors) : 1;
        return Sprites[SkinCode.Family(code)][color - 1];
    }
}
