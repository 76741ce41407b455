/*
 * Names the store a test runs on; StoreTarget.New branches on it.
 */
namespace Tumblewick.Server.Tests.Stores;

public enum StoreKind
{
    Sqlite,
    Postgres,
}
