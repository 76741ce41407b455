namespace Tumblewick.Platform.Core;

/// <summary>
/// The world's process-wide records: one instance per record class, made from its initialiser on
/// first use. Two worlds never share a record, and a new world starts from the initial values.
/// </summary>
public sealed class Records
{
    private readonly Dictionary<Type, object> _records = [];

    public T Get<T>() where T : class, new()
    {
        if (!_records.TryGetValue(typeof(T), out var record))
        {
            record = new T();
            _records[typeof(T)] = record;
        }
        return (T)record;
    }
}
