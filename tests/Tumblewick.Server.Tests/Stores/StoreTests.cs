namespace Tumblewick.Server.Tests.Stores;

/// <summary>
/// Base of the tests that run on every store: each such class is abstract and has one sealed subclass
/// per store, so the same cases run on SQLite and on PostgreSQL.
/// </summary>
public abstract class StoreTests(StoreKind store)
{
    protected StoreKind Store { get; } = store;

    internal GameServer NewServer(params (string Key, string Value)[] settings) => new(Store, settings);
}
