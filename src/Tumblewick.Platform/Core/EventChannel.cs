namespace Tumblewick.Platform.Core;

/// <summary>
/// The world's one channel for notifications (a run ended, a stage cleared, a mission completed):
/// a sender publishes a message, every subscriber to its type hears it at once, in the order they
/// subscribed. Records never hold delegates or events; this is where they go instead.
///
/// Things to be aware of:
/// - Delivery is synchronous, inside <see cref="Publish{T}"/>: a handler that changes the scene
///   does so in the sender's frame phase.
/// - A handler that subscribes or unsubscribes while a message is delivered takes effect from the
///   next message.
/// </summary>
public sealed class EventChannel
{
    // copied on change, never in place: a delivery walks the array it started with and allocates nothing
    private readonly Dictionary<Type, Delegate[]> _handlers = [];

    public void Subscribe<T>(Action<T> handler)
    {
        var list = _handlers.GetValueOrDefault(typeof(T)) ?? [];
        _handlers[typeof(T)] = [.. list, handler];
    }

    public void Unsubscribe<T>(Action<T> handler)
    {
        if (!_handlers.TryGetValue(typeof(T), out var list))
        {
            return;
        }
        int index = Array.IndexOf(list, handler);
        if (index >= 0)
        {
            _handlers[typeof(T)] = [.. list[..index], .. list[(index + 1)..]];
        }
    }

    public void Publish<T>(T message)
    {
        if (!_handlers.TryGetValue(typeof(T), out var list))
        {
            return;
        }
        foreach (var handler in list)
        {
            ((Action<T>)handler)(message);
        }
    }
}
