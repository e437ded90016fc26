using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Valdrune.Game.Tests.Menu;

/// <summary>
/// A one-answer web server on the loopback address: every connection reads the request head and gets the same
/// raw bytes back, so a test can send headers no proper server would (missing, garbage, repeated).
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly byte[] answer;
    private readonly CancellationTokenSource stop = new();
    private int requests;

    public LoopbackHttpServer(string rawAnswer)
    {
        answer = Encoding.Latin1.GetBytes(rawAnswer.Replace("\n", "\r\n"));
        listener.Start();
        _ = Serve();
    }

    /// <summary>An answer with these header lines and a small page.</summary>
    public static LoopbackHttpServer WithHeaders(params string[] headerLines) =>
        new("HTTP/1.1 200 OK\n" + string.Concat(headerLines.Select(h => h + "\n")) + "Content-Length: 2\nConnection: close\n\nok");

    public string address => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";

    public int requestCount => Volatile.Read(ref requests);

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception) { return; }
            using (client)
            {
                try
                {
                    var stream = client.GetStream();
                    var head = new StringBuilder();
                    var buffer = new byte[1024];
                    while (!head.ToString().Contains("\r\n\r\n"))
                    {
                        var n = await stream.ReadAsync(buffer, stop.Token);
                        if (n == 0) break;
                        head.Append(Encoding.Latin1.GetString(buffer, 0, n));
                    }
                    Interlocked.Increment(ref requests);
                    await stream.WriteAsync(answer, stop.Token);
                }
                catch (Exception) { }
            }
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }
}
