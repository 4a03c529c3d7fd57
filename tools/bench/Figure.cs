using System.Globalization;

namespace Quellin.Tools;

/// <summary>One measured number and the most that it may be.</summary>
internal sealed record Figure(string Name, double Value, double Budget, string Unit)
{
    public bool IsMet => Value <= Budget;

    public string Format(double number) =>
        $"{number.ToString(number < 10 ? "0.###" : "0", CultureInfo.InvariantCulture)} {Unit}";
}
