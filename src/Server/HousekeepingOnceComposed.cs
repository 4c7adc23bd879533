using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Vantrel.Model;

namespace Vantrel.Server;

/// <summary>
/// Starts the housekeeping once the static data is composed, on that data, so that the application can start and
/// listen while the data is still being composed: the housekeeping's services read the data as they are made.
/// </summary>
internal sealed class HousekeepingOnceComposed(Task<StaticData> composing, IServiceProvider services)
    : IHostedService,
        IDisposable
{
    private readonly CancellationTokenSource stopping = new();
    private Task<Housekeeping?> started = Task.FromResult<Housekeeping?>(null);

    public Task StartAsync(CancellationToken cancellationToken)
    {
        started = StartOnceComposed();
        return Task.CompletedTask;
    }

    /// <summary>
    /// A server that is told to stop is stopped again as it is disposed of, so this may be called more than once, as
    /// the housekeeping's own stop may.
    /// </summary>
    public async Task StopAsync(CancellationToken cancellationToken)
    {
        await stopping.CancelAsync();
        if (await started is { } housekeeping)
            await housekeeping.StopAsync(cancellationToken);
    }

    public void Dispose() => stopping.Dispose();

    /// <returns>The housekeeping once it has started; null when the server stopped first or it could not start.</returns>
    private async Task<Housekeeping?> StartOnceComposed()
    {
        StaticData data;
        try
        {
            data = await composing.WaitAsync(stopping.Token);
        }
        catch (Exception) when (composing.IsFaulted || stopping.IsCancellationRequested)
        {
            // The start waits for the same data and fails with its own failure; stopping the application here would
            // cancel the start's listening and put a cancellation where that failure belongs.
            return null;
        }

        try
        {
            // What the housekeeping does goes on in this flow and on the server's own data.
            using (DataBase.UseLinked(data.Content))
            {
                var housekeeping = services.GetRequiredService<Housekeeping>();
                await housekeeping.StartAsync(stopping.Token);
                return housekeeping;
            }
        }
        catch (OperationCanceledException) when (stopping.IsCancellationRequested)
        {
            return null;
        }
        catch (Exception exception)
        {
            // A server that cannot keep house is not one to play on, as when the start itself fails.
            services
                .GetRequiredService<ILogger<HousekeepingOnceComposed>>()
                .LogCritical(exception, "The housekeeping cannot be started.");
            services.GetRequiredService<IHostApplicationLifetime>().StopApplication();
            return null;
        }
    }
}
