using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Valdrune.Game.Tests.Online;

/// <summary>
/// A realtime database's REST side on the loopback address: GET and PUT of "/path.json" against a dictionary
/// of nodes, an answer status and a delay to set, and every request's address kept for the test to read.
/// </summary>
public sealed class FakeCloudServer : IDisposable
{
    private readonly HttpListener listener = new();
    public readonly ConcurrentDictionary<string, string> nodes = new();
    public readonly ConcurrentQueue<string> requests = new();
    public volatile int status = 200;
    public volatile int delayMs;
    /// <summary>When set, every GET answers this text instead of the node.</summary>
    public volatile string? forcedBody;

    public FakeCloudServer()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        address = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(address);
        listener.Start();
        _ = Serve();
    }

    public string address { get; }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await listener.GetContextAsync(); }
            catch (Exception) { return; }
            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        try
        {
            var request = context.Request;
            requests.Enqueue(request.HttpMethod + " " + request.Url!.PathAndQuery);
            if (delayMs > 0) await Task.Delay(delayMs);
            var node = request.Url.AbsolutePath.TrimStart('/');
            node = node.EndsWith(".json", StringComparison.Ordinal) ? node[..^5] : node;
            var body = "null";
            if (status == 200 && request.HttpMethod == "PUT")
            {
                using var reader = new StreamReader(request.InputStream, Encoding.UTF8);
                body = nodes[node] = await reader.ReadToEndAsync();
            }
            else if (status == 200 && request.HttpMethod == "GET")
                body = forcedBody ?? (nodes.TryGetValue(node, out var value) ? value : "null");
            else if (status != 200) body = "{\"error\":\"boom\"}";
            var bytes = Encoding.UTF8.GetBytes(body);
            context.Response.StatusCode = status;
            context.Response.ContentType = "application/json";
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
        catch (Exception)
        {
            // the client gave up (a timeout test): nothing to answer
        }
    }

    public void Dispose()
    {
        listener.Stop();
        listener.Close();
    }
}
