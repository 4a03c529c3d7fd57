using System.Globalization;

namespace Quellin.Tools;

/// <summary>One measured number and the most that it may be.</summary>
internal sealed record Figure(string Name, double Value, double Budget, string Unit)
{
    public bool IsMet => Value <= Budget;

    public string Format(double number)
    {
        string digits = Math.Abs(number) switch { < 1 => "0.##", < 20 => "0.#", _ => "0" };
        return $"{number.ToString(digits, CultureInfo.InvariantCulture)} {Unit}";
    }
}
