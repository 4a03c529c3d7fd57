using Quellin.Core;

namespace Quellin.Play;

// The turn cycle: Ready, Control, the volley, Waiting, and Ready again until the run ends.
public sealed partial class Game
{
    private Sequence? _stateSequence;

    public enum State
    {
        None = 0,

        /// <summary>The board is built or advanced, and the turn is prepared.</summary>
        Ready = 1,

        /// <summary>The player aims; then the volley is launched.</summary>
        Control = 3,

        /// <summary>The whole volley is out and comes home.</summary>
        Waiting = 4,
        GameOver = 5,
        GameClear = 6,
    }

    public State state { get; private set; }

    /// <summary>Balls are being launched, fly or gather.</summary>
    private bool IsVolleyOut => _GameFireState != GameFireType.None || state == State.Waiting;

    private void ChangeState(State next)
    {
        _stateSequence?.Stop();
        state = next;
        switch (next)
        {
            case State.Ready:
                RunState(_gamemode == PlayMode.Classic ? ProcessReady_Classic() : ProcessReady());
                break;
            case State.Control:
                RunState(ProcessControl());
                break;
            case State.Waiting:
                RunState(ProcessWaiting());
                break;
            case State.GameOver:
                m_process_gameover_state = GameOverStep.Settle;
                break;
            case State.GameClear:
                m_process_gameclear_state = ClearStep.Begin;
                break;
        }
    }

    /// <summary>Every state's steps wait before they change the state, so the handle is in place by then.</summary>
    private void RunState(IEnumerable<Wait> steps) => _stateSequence = StartSequence(steps);
}
