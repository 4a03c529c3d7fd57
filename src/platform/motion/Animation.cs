namespace Quellin.Platform;

/// <summary>One clip as an <see cref="Animation"/> plays it. Its time goes back to 0 when it ends or is stopped.</summary>
public sealed class ClipState(Clip clip)
{
    public Clip Clip => clip;
    public float Length => clip.Length;
    public float Time { get; set; }

    /// <summary>0 halts the clip; a negative speed plays it backwards.</summary>
    public float Speed { get; set; } = 1;

    internal Node[]? Targets { get; set; }
}

/// <summary>Plays one of its clips at a time, in game time unless told otherwise. Deactivation stops it.</summary>
public sealed class Animation(params Clip[] clips) : Component
{
    private readonly ClipState[] _states = [.. clips.Select(clip => new ClipState(clip))];
    private ClipState? _playing;

    public IReadOnlyList<Clip> Clips => clips;
    public bool UsesRealTime { get; init; }

    /// <summary>Starts the first clip whenever the node becomes active.</summary>
    public bool PlaysOnActivate { get; init; }

    public bool IsPlayingAny => _playing is not null;

    protected internal override StepPhase Phase => StepPhase.Motion;

    public ClipState this[string name] =>
        Find(name) ?? throw new ArgumentException($"\"{Node}\" has no clip \"{name}\".", nameof(name));

    public ClipState? Find(string name)
    {
        foreach (var state in _states)
        {
            if (state.Clip.Name == name)
            {
                return state;
            }
        }

        return null;
    }

    public bool IsPlaying(string name) => _playing?.Clip.Name == name;

    /// <summary>Plays the clip from its present time and at its present speed, in place of any other.</summary>
    public void Play(string name)
    {
        var state = this[name];
        if (state != _playing)
        {
            Stop();
            _playing = state;
        }

        Sample(state);
    }

    /// <summary>Plays the clip forward from its beginning.</summary>
    public void Restart(string name)
    {
        var state = this[name];
        (state.Time, state.Speed) = (0, 1);
        Play(name);
    }

    /// <summary>Finds the clips' nodes now, so that the first play allocates nothing.</summary>
    public void Prepare()
    {
        foreach (var state in _states)
        {
            state.Targets ??= FindTargets(state.Clip);
        }
    }

    /// <summary>Leaves the nodes as they are now.</summary>
    public void Stop()
    {
        _playing?.Time = 0;
        _playing = null;
    }

    protected internal override void OnActivate()
    {
        if (PlaysOnActivate && _playing is null)
        {
            Restart(clips[0].Name);
        }
    }

    protected internal override void OnDeactivate() => Stop();

    protected internal override void OnFrame()
    {
        if (_playing is not { } state)
        {
            return;
        }

        float before = state.Time;
        float after = before + state.Speed * (UsesRealTime ? GameTime.RealDelta : World.Time.Delta);
        state.Time = state.Clip.Loops
            ? after - MathF.Floor(after / state.Length) * state.Length
            : Math.Clamp(after, 0, state.Length);
        Sample(state);
        bool reachedEnd = after >= state.Length && state.Speed > 0;
        if (!state.Clip.Loops && (reachedEnd || (after <= 0 && state.Speed < 0)))
        {
            Stop();
        }

        foreach (var (time, call) in state.Clip.Events)
        {
            if (before <= time && (time < after || reachedEnd))
            {
                call(Node);
            }
        }
    }

    private void Sample(ClipState state)
    {
        var tracks = state.Clip.Tracks;
        state.Targets ??= FindTargets(state.Clip);
        for (int i = 0; i < tracks.Length; i++)
        {
            tracks[i].Apply(state.Targets[i], tracks[i].ValueAt(state.Time));
        }
    }

    private Node[] FindTargets(Clip clip) =>
        [.. clip.Tracks.Select(track => track.Path.Length == 0 ? Node : Node.Child(track.Path))];
}
