namespace Quellin.Tools;

/// <summary>Shows that stages can be cleared.</summary>
internal static class StageVerifier
{
    /// <summary>A volley is chaotic: the least change to the flight makes another game, which may then be lost.</summary>
    public const int MostAttempts = 6;

    /// <summary>The number of the aiming player's first run that clears the stage; null when none does.</summary>
    public static int? AttemptsToClear(StageMap map) => Enumerable.Range(1, MostAttempts)
        .Select(seed => (int?)seed).FirstOrDefault(seed => Trial.Aimed(map, seed!.Value).Cleared);

    /// <summary>Plays the stages, says how they went, and tells whether all were cleared.</summary>
    public static bool Verify(IReadOnlyList<StageMap> stages, TextWriter output)
    {
        int?[] attempts = AllCores.Run("Playing", stages, AttemptsToClear);
        foreach (var (map, _) in stages.Zip(attempts).Where(pair => pair.Second is null))
        {
            output.WriteLine($"Stage {map.Id} was not cleared in {MostAttempts} attempts.");
        }

        int cleared = attempts.Count(attempt => attempt is not null), atOnce = attempts.Count(attempt => attempt == 1);
        output.WriteLine($"{cleared} of {stages.Count} stages cleared, {atOnce} of them at the first attempt.");
        return cleared == stages.Count;
    }
}
