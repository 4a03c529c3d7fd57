namespace Quellin.Tools.Soak;

// What hands can do on any screen.
internal abstract partial class Session
{
    /// <summary>Of the buttons in reach, taps one; those that this player has pressed least are the likeliest.</summary>
    protected void TapAButton()
    {
        var buttons = Driver.World.Scenes.Root.GetInChildren<Button>()
            .OrderBy(button => Dice.NextDouble() * Math.Sqrt(1 + Coverage.Presses(button)) / Appeal(button.Node));
        TapFirstInReach(buttons);
    }

    protected void TapFirstInReach(IEnumerable<TouchArea> areas)
    {
        if (areas.FirstOrDefault(area => Driver.TapPoint(area) is not null) is not { } area)
        {
            return;
        }

        Note(Coverage.NameOf(area));
        var point = Driver.TapPoint(area)!.Value;
        for (int taps = Chance(0.1) ? 2 : 1; taps > 0 && TakesInput; taps--)
        {
            Driver.TapAt(point);
        }
    }

    /// <summary>How much likelier than others a button is tapped.</summary>
    protected virtual double Appeal(Node button) => 1;

    /// <summary>Whether a press would get to the program now.</summary>
    protected virtual bool TakesInput => true;

    protected void TapAnywhere() => Driver.TapAt(AnyPoint());

    protected void Drag() => Driver.Drag(AnyPoint(), AnyPoint(), Dice.Next(1, 30));

    protected void Wheel() => Driver.Wheel(AnyPoint(), Dice.Next(-8, 9) * AnyOf(0.25f, 1, 1, 100));

    protected void PressBack() => Driver.Back();

    protected void LoseFocus() => Driver.Focus(false).Step(Dice.Next(60)).Focus(true);

    /// <summary>Something else happens between a press and its release.</summary>
    protected void HoldAndInterrupt()
    {
        var point = AnyPoint();
        Driver.Press(point).Step(Dice.Next(90));
        AnyOf<Action>(PressBack, LoseFocus)();
        Driver.Step(Dice.Next(30)).Release(Chance(0.5) ? point : AnyPoint());
    }

    /// <summary>A point of the screen or, as in a window of another shape, a little beside it.</summary>
    private Vector2 AnyPoint() =>
        Driver.World.ScreenSize * 1.1f * new Vector2(Dice.NextSingle() - 0.5f, Dice.NextSingle() - 0.5f);
}
