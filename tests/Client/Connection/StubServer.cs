/*
 * Builds a bare Kestrel host with routing and SignalR, lets the caller map its endpoints, and
 * starts it before the constructor returns, so a test can connect at once.
 */
using Vantrel.Network;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Vantrel.Model;

namespace Vantrel.Tests.Screens.Connection;

/// <summary>A web server in this process that serves only what a test maps.</summary>
sealed class StubServer : IDisposable
{
    readonly WebApplication app;

    public StubServer(Action<WebApplication> map)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        // Port 0 lets the system pick a free port, so servers can run side by side.
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        builder
            .Services.AddRouting()
            .AddSignalR()
            .AddHubTextProtocol(DataBase.JsonModelSettings);
        app = builder.Build();
        map(app);
        app.Start();
    }

    /// <summary>
    /// Holds the port actually bound, known only after the start.
    /// </summary>
    public string Address => app.Urls.First();

    public void Dispose() => ((IDisposable)app).Dispose();
}
