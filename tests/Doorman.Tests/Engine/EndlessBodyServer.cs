using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Doorman.Tests.Engine;

/// <summary>
/// A server on 127.0.0.1 that answers 200 and then sends a chunked body that never ends, for as
/// long as the client keeps reading. Counts what it managed to send.
/// </summary>
public sealed class EndlessBodyServer : IDisposable
{
    private static readonly byte[] Head = Encoding.ASCII.GetBytes(
        "HTTP/1.1 200 OK\r\nContent-Type: text/plain\r\nTransfer-Encoding: chunked\r\n\r\n");

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private long sent;

    public EndlessBodyServer()
    {
        listener.Start();
        _ = AcceptLoop();
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";

    public long BytesSent => Interlocked.Read(ref sent);

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        stop.Dispose();
    }

    private async Task AcceptLoop()
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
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
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                await SkipRequest(stream);
                await stream.WriteAsync(Head, stop.Token);
                // One 64 KiB chunk, sent again and again: the server itself allocates nothing per chunk.
                var data = new byte[64 * 1024];
                Array.Fill(data, (byte)'x');
                var chunk = Encoding.ASCII.GetBytes($"{data.Length:X}\r\n").Concat(data).Concat("\r\n"u8.ToArray()).ToArray();
                while (!stop.IsCancellationRequested)
                {
                    await stream.WriteAsync(chunk, stop.Token);
                    Interlocked.Add(ref sent, chunk.Length);
                }
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
            {
                // The client hung up: what a client that stops reading should do.
            }
        }
    }

    private async Task SkipRequest(NetworkStream stream)
    {
        var tail = 0u;
        var one = new byte[1];
        while (tail != 0x0D0A0D0A)
        {
            if (await stream.ReadAsync(one, stop.Token) == 0)
                throw new IOException("closed before the headers ended");
            tail = (tail << 8) | one[0];
        }
    }
}
