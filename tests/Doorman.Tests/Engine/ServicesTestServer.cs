/*
 * Accepts loopback connections in a background loop and gives each one to its own Serve task,
 * which records the request in Requests and then answers, closes or stays quiet according to the
 * Behaviour fixed at construction. The static factories choose that behaviour and build the
 * response bytes once, up front. A connection carries one request. Dispose cancels the shared
 * token and closes the listener and the collected clients, which ends the tasks still waiting on
 * them.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Doorman.Tests.Engine;

/// <summary>
/// A one-purpose HTTP server on 127.0.0.1: answers every request with one canned response, or
/// never answers, or drops the connection. Stops with Dispose; nothing leaves the loopback.
/// </summary>
public sealed class ServicesTestServer : IDisposable
{
    private enum Behaviour { Answer, Silent, Drop }

    /// <summary>
    /// Port 0 makes the system pick a free port, so several servers can run side by side. Url can
    /// give the real number only after Start.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    /// <summary>
    /// Keeps accepted clients for Dispose, which is what closes the connections of a silent server.
    /// The accept loop adds to it from another thread, hence the concurrent type.
    /// </summary>
    private readonly ConcurrentBag<TcpClient> clients = new();
    private readonly Behaviour behaviour;
    private readonly byte[] response;

    private ServicesTestServer(Behaviour behaviour, byte[] response)
    {
        this.behaviour = behaviour;
        this.response = response;
        listener.Start();
        _ = AcceptLoop();
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/path?q=1";

    public ConcurrentQueue<ServicesTestRequest> Requests { get; } = new();

    public static ServicesTestServer Answering(int status, string body)
    {
        // Content-Length counts bytes, not characters: "é" is one character but two bytes in
        // UTF-8.
        var bytes = Encoding.UTF8.GetBytes(body);
        var head = $"HTTP/1.1 {status} Canned\r\nContent-Type: text/plain; charset=utf-8\r\n" +
                   $"Content-Length: {bytes.Length}\r\nConnection: close\r\n\r\n";
        return new ServicesTestServer(Behaviour.Answer, [.. Encoding.ASCII.GetBytes(head), .. bytes]);
    }

    /// <summary>Reads the request and then says nothing until disposed.</summary>
    public static ServicesTestServer Silent() => new(Behaviour.Silent, []);

    /// <summary>Reads the request and closes the connection without a word.</summary>
    public static ServicesTestServer Dropping() => new(Behaviour.Drop, []);

    /// <summary>A loopback port nobody listens on (it was just released).</summary>
    public static string ClosedPortUrl()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        // Read this before Stop, because a stopped listener no longer reports the port it was
        // given.
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/";
    }

    public void Dispose()
    {
        // Cancelling comes first so that pending accepts and reads end through the exceptions
        // their loops catch.
        stop.Cancel();
        listener.Stop();
        foreach (var client in clients)
            client.Dispose();
        stop.Dispose();
    }

    private async Task AcceptLoop()
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                clients.Add(client);
                _ = Serve(client);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // Disposed.
        }
    }

    private async Task Serve(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            // Recorded before any response goes out, so a caller that has its answer can already
            // find the request in Requests.
            Requests.Enqueue(await ReadRequest(stream));
            switch (behaviour)
            {
                case Behaviour.Answer:
                    await stream.WriteAsync(response, stop.Token);
                    client.Dispose();
                    break;
                case Behaviour.Drop:
                    client.Dispose();
                    break;
                case Behaviour.Silent:
                    // The connection stays open, leaving the caller to wait until it gives up or
                    // Dispose closes the client.
                    break;
            }
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
        {
            client.Dispose();
        }
    }

    private async Task<ServicesTestRequest> ReadRequest(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var one = new byte[1];
        // Byte by byte up to the blank line: slow, but requests here are tiny.
        while (!EndsWithBlankLine(buffer))
        {
            // Zero bytes means the peer closed. The exception makes Serve drop the client, and no
            // request is recorded.
            if (await stream.ReadAsync(one, stop.Token) == 0)
                throw new IOException("closed before the headers ended");
            buffer.Add(one[0]);
        }
        var lines = Encoding.ASCII.GetString(buffer.ToArray()).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var requestLine = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1))
        {
            var colon = line.IndexOf(':');
            headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        // Without a Content-Length header the body is empty, and the read below returns at once.
        var body = new byte[headers.TryGetValue("Content-Length", out var length) ? int.Parse(length) : 0];
        await stream.ReadExactlyAsync(body, stop.Token);
        return new ServicesTestRequest(requestLine[0], requestLine[1], headers, body);
    }

    private static bool EndsWithBlankLine(List<byte> b) =>
        b.Count >= 4 && b[^4] == '\r' && b[^3] == '\n' && b[^2] == '\r' && b[^1] == '\n';
}
