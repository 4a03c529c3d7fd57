namespace Quellin;

/// <summary>The names under which the game's scenes are loaded.</summary>
public static class SceneName
{
    public const string Start = "Start";
    public const string Lobby = "Title";
    public const string Play = "Game";
}
