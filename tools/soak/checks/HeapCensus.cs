using System.Collections;
using System.Reflection;
using Quellin.Core;
using Quellin.Tools.Headless;

namespace Quellin.Tools.Soak;

/// <summary>
/// Counts what a world keeps alive, by type: the objects, and the entries of the collections. Unlike the size of the heap, the
/// counts are exact, repeat with the seed, and are not disturbed by worlds on other threads.
/// </summary>
internal sealed class HeapCensus
{
    /// <summary>The watchers, the disk, stalled requests, and what is filled in once for each stage or brick.</summary>
    private static readonly Type[] LeftOut =
    [
        typeof(Driver), typeof(Session), typeof(CaratAudit), typeof(PictureCheck), typeof(MemoryFiles), typeof(MemberInfo),
        typeof(Dictionary<string, List<StateIn>>), typeof(OrderedDictionary<int, StageStar>), typeof(Pointer),
        typeof(List<Action<bool>>), typeof(SilentAudio), typeof(Collider),
    ];

    private readonly Dictionary<Type, FieldInfo[]?> _fields = [];
    private readonly Dictionary<Type, int> _counts = [];
    private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<object> _pending = [];

    public static IReadOnlyDictionary<Type, int> Of(World world)
    {
        var census = new HeapCensus();
        census.Reach(world);
        while (census._pending.TryPop(out object? next))
        {
            census.Visit(next);
        }

        return census._counts;
    }

    private static IEnumerable<FieldInfo> AllFields(Type? type) => type is null
        ? []
        : type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Concat(AllFields(type.BaseType));

    private static bool CanRefer(Type type) =>
        !type.IsValueType || (!type.IsPrimitive && AllFields(type).Any(field => CanRefer(field.FieldType)));

    /// <summary>Null for a type that is left out.</summary>
    private FieldInfo[]? FieldsOf(Type type)
    {
        if (!_fields.TryGetValue(type, out var fields))
        {
            fields = LeftOut.Any(type.IsAssignableTo) ? null : [.. AllFields(type).Where(field => CanRefer(field.FieldType))];
            _fields[type] = fields;
        }

        return fields;
    }

    private void Reach(object? value)
    {
        if (value is not null && FieldsOf(value.GetType()) is not null && (value is ValueType || _seen.Add(value)))
        {
            _pending.Push(value);
        }
    }

    private void Visit(object value)
    {
        var type = value.GetType();

        // Texts come and go with the labels; one that leaks is held by something else that is counted.
        if (value is not (ValueType or string))
        {
            _counts[type] = _counts.GetValueOrDefault(type) + 1 + ((value as ICollection)?.Count ?? 0);
        }

        // The few that are still pointed at count as one each, whatever their scene happened to hold.
        if (value is Node { IsDestroyed: true } or Component { IsDestroyed: true })
        {
            return;
        }

        if (value is Array { Length: > 0 } items && (value is object[] || FieldsOf(type.GetElementType()!) is { Length: > 0 }))
        {
            foreach (object? item in items)
            {
                Reach(item);
            }
        }

        foreach (var field in FieldsOf(type)!)
        {
            Reach(field.GetValue(value));
        }
    }
}
