using Quellin.UI;

namespace Quellin.Lobby;

/// <summary>The game's name in drawn letters, each a node of its own; the dot of the i is the "Ball".</summary>
public static class Wordmark
{
    public const int Letters = 7;

    public static readonly Vector2 Dot = new(148, 50);
    public static readonly Vector2 CentreOfQ = new(-186, 0);

    public static string Letter(int index) => $"logo_letter_{index + 1}";

    public static Node Build(string name) =>
        new Node(name, Enumerable.Range(0, Letters).Select(i => Ui.Sprite(Letter(i), Letter(i), 512, 160))).Holding(
            new Node("Ball", Kit.Glow("Glow", 110, Theme.Gold.Faded(0.55f)), Ui.Sprite("Body", "logo_ball", 28))
                .At(Dot.X, Dot.Y));
}
