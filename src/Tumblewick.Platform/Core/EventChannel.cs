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
    private readonly Dictionary<Type, List<Delegate>> _handlers = [];

    public void Subscribe<T>(Action<T> handler)
    {
        if (!_handlers.TryGetValue(typeof(T), out var list))
        {
            _handlers[typeof(T)] = list = [];
        }
        list.Add(handler);
    }

    public void Unsubscribe<T>(Action<T> handler)
    {
        if (_handlers.TryGetValue(typeof(T), out var list))
        {
            list.Remove(handler);
        }
    }

    public void Publish<T>(T message)
    {
        if (!_handlers.TryGetValue(typeof(T), out var list) || list.Count == 0)
        {
            return;
        }
        foreach (var handler in list.ToArray())
        {
            ((Action<T>)handler)(message);
        }
    }
}
