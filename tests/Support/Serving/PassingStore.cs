using System.Data;
using Vantrel.Server.Storage;

namespace Vantrel.Tests.Support.Serving;

/// <summary>
/// A store that hands every call on to another, for a test to step in where it needs to: a subclass overrides the
/// calls it watches or changes and leaves the rest to the store underneath.
/// </summary>
public class PassingStore(IStorage store) : IStorage
{
    /// <summary>The store the calls are handed to.</summary>
    protected IStorage Inner => store;

    public virtual void Define(string tables) => store.Define(tables);

    public virtual void Execute(FormattableString sql) => store.Execute(sql);

    public virtual void ExecuteLater(FormattableString sql) => store.ExecuteLater(sql);

    public virtual List<T> Query<T>(FormattableString sql, Func<IDataRecord, T> read) => store.Query(sql, read);

    public virtual List<T> QueryCommitted<T>(FormattableString sql, Func<IDataRecord, T> read) =>
        store.QueryCommitted(sql, read);

    public virtual void Transact(Action work) => store.Transact(work);

    public virtual Task TakeCommit() => store.TakeCommit();

    public virtual Task CommitSoFar() => store.CommitSoFar();

    public virtual void CommitNow() => store.CommitNow();
}
