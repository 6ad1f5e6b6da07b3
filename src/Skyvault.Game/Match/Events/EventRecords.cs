using System.Reflection;

namespace Skyvault.Game;

/// <summary>Reads the items of an event of one code into its record.</summary>
/// <exception cref="BadEventException">An item is missing, of another type, or out of range.</exception>
public delegate IRoomEvent EventRead(ref EventReader read);

/// <summary>What the dispatcher knows of one code: its record, and whether it waits for a battle.</summary>
public sealed record EventRecord(Type Type, EventCode Code, bool IsBattleEvent, EventRead Read);

/// <summary>
/// The record of every code, found among the game's types: a record states its code once, in its
/// <see cref="IRoomEvent{TSelf}.EventCode"/>, and is then read whenever that code arrives.
/// </summary>
public static class EventRecords
{
    private static readonly MethodInfo DescribeRecord =
        typeof(EventRecords).GetMethod(nameof(Describe), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>Built on first use. A second record of a code fails then, naming both.</summary>
    public static IReadOnlyDictionary<EventCode, EventRecord> ByCode { get; } = Build(typeof(EventRecords).Assembly.GetTypes());

    /// <returns>Null for a code that is not of this game.</returns>
    public static EventRecord? Find(EventCode code) => ByCode.GetValueOrDefault(code);

    /// <summary>The table of the records among <paramref name="types"/>; the other types are passed over.</summary>
    /// <exception cref="InvalidOperationException">Two of the records state the same code.</exception>
    public static Dictionary<EventCode, EventRecord> Build(IEnumerable<Type> types)
    {
        var table = new Dictionary<EventCode, EventRecord>();
        foreach (var type in types.Where(IsRecord))
        {
            var record = (EventRecord)DescribeRecord.MakeGenericMethod(type).Invoke(null, null)!;
            if (table.TryGetValue(record.Code, out var taken))
                throw new InvalidOperationException($"{type.Name} and {taken.Type.Name} both state the code {record.Code}.");
            table[record.Code] = record;
        }
        return table;
    }

    /// <summary>A struct that is an event of its own type, as <see cref="IRoomEvent{TSelf}"/> asks.</summary>
    private static bool IsRecord(Type type) =>
        type is { IsValueType: true, IsGenericTypeDefinition: false }
        && type.GetInterfaces().Any(face => face.IsGenericType
            && face.GetGenericTypeDefinition() == typeof(IRoomEvent<>) && face.GenericTypeArguments[0] == type);

    private static EventRecord Describe<T>() where T : struct, IRoomEvent<T> =>
        new(typeof(T), T.EventCode, T.IsBattleEvent, static (ref read) => T.Read(ref read));
}
