namespace Skyvault.Rooms;

/// <summary>How a room is set up.</summary>
public sealed record RoomOptions
{
    public const int PlayerLimit = 16;

    /// <summary>From 1 to <see cref="PlayerLimit"/>.</summary>
    public int MaxPlayers { get; init; } = 2;

    public bool IsOpen { get; init; } = true;

    /// <summary>An invisible room can only be joined by its name.</summary>
    public bool IsVisible { get; init; } = true;

    /// <summary>Texts and ints, all of which a filter can test.</summary>
    public IReadOnlyDictionary<string, object> Properties { get; init; } = new Dictionary<string, object>();

    internal static RoomOptions? FromItems(object?[] items)
    {
        if (items is not [int maxPlayers and >= 1 and <= PlayerLimit, bool isOpen, bool isVisible, .. var pairs])
            return null;

        var properties = new Dictionary<string, object>();
        foreach (var pair in pairs)
        {
            if (pair is not (object?[] and [string key, (string or int) and var value]))
                return null;
            properties[key] = value;
        }
        return new RoomOptions { MaxPlayers = maxPlayers, IsOpen = isOpen, IsVisible = isVisible, Properties = properties };
    }

    internal object?[] ToItems() =>
        [MaxPlayers, IsOpen, IsVisible, .. Properties.Select(property => new[] { property.Key, property.Value })];
}
