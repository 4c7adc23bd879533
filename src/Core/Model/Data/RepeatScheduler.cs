namespace Vantrel.Model.Data;

/// <summary>
/// Runs <paramref name="work"/> every <paramref name="interval"/> on the thread that owns the document,
/// until the result is disposed.
/// </summary>
public delegate IDisposable RepeatScheduler(TimeSpan interval, Action work);
