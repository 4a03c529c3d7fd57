using System.Globalization;

namespace Quellin.Core;

/// <summary>The types of value that a save record holds: bool, int, string and an array of <see cref="StageStar"/>.</summary>
internal enum SaveKind
{
    Boolean,
    Integer,
    Text,
    Stars,
}

/// <summary>
/// One field of the save records: its key, its type, and how it is taken from the account and put back. A field that a record
/// lacks is put back as null, which stands for 0, false or empty.
/// </summary>
internal sealed record SaveField(string Key, SaveKind Kind, Func<Account, object> Take, Action<Account, object?> Put)
{
    /// <summary>Points at a member of the account, so that one lambda serves both directions.</summary>
    public delegate ref T Member<T>(Account account);

    public static SaveField Boolean(string key, Member<bool> member) =>
        new(key, SaveKind.Boolean, a => member(a), (a, value) => member(a) = value is true);

    public static SaveField Integer(string key, Member<int> member) =>
        new(key, SaveKind.Integer, a => member(a), (a, value) => member(a) = value as int? ?? 0);

    public static SaveField Text(string key, Member<string> member) =>
        new(key, SaveKind.Text, a => member(a), (a, value) => member(a) = value as string ?? "");

    /// <summary>
    /// A local time as text, in the invariant culture so that a save can move between regions. Text that is no time gives the
    /// present, moved by <paramref name="fallbackDays"/>.
    /// </summary>
    public static SaveField Time(string key, Member<DateTime> member, int fallbackDays = 0) => new(
        key,
        SaveKind.Text,
        a => member(a).ToString("G", CultureInfo.InvariantCulture),
        (a, value) => member(a) = DateTime.TryParse(value as string, CultureInfo.InvariantCulture, out var time)
            ? time
            : World.Current.LocalNow.AddDays(fallbackDays));
}
