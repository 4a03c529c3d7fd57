namespace Quellin.Core;

/// <summary>Drives the scale of game time: a nested pause, and the speed-up of a long volley.</summary>
public sealed class TimeManager : Singleton<TimeManager>
{
    private const float FastTimeScale = 1.5f;
    private const float FastBackground = 3f;

    private int pauseCount;

    public bool IsPaused() => pauseCount > 0;

    public void Pause()
    {
        if (pauseCount++ <= 0)
        {
            World.Time.Scale = 0;
        }
    }

    /// <summary>Closes one pause request. Play resumes at normal speed; the play controller restores a speed-up itself.</summary>
    public void Resume()
    {
        if (--pauseCount <= 0)
        {
            World.Time.Scale = 1;
        }
    }

    public void AccelStart() => SetSpeed(FastTimeScale, FastBackground);

    public void AccelEnd() => SetSpeed(1, 1);

    private void SetSpeed(float timeScale, float background)
    {
        World.Time.Scale = timeScale;
        Account.Instance._StreamBG_Accel = background;
    }
}
