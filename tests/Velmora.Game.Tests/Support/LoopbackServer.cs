/*
 * Serves one fixed body over HTTP on a loopback port that the system picks. The constructor starts
 * the accept loop, which hands each connection to an unawaited task. That task reads a single
 * request and records it before it looks at the path. Accepted clients are kept until Dispose
 * closes the listener and then them.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Velmora.Game.Tests;

/// <summary>
/// Just enough of a web server: it answers "/404" and the like with that status, never answers "/stall", and otherwise serves a body.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly ConcurrentBag<TcpClient> clients = [];
    readonly byte[] body;

    public LoopbackServer(byte[] body)
    {
        this.body = body;
        listener.Start();
        // Read after Start, because port 0 gives way to a real port only once the listener is
        // bound.
        Address = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(Accept);
    }

    public string Address { get; }

    /// <summary>Each with its headers and its body.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    public void Dispose()
    {
        listener.Dispose();
        foreach (var client in clients)
            client.Dispose();
    }

    static async Task<string> ReadRequest(Stream stream)
    {
        // Latin-1 maps one byte to one character, so a Content-Length in bytes is also the number
        // of characters to read.
        var reader = new StreamReader(stream, Encoding.Latin1);
        var (head, content) = ("", Array.Empty<char>());
        // The pattern needs at least one character, so both the blank line after the headers and
        // the end of the stream stop the loop.
        while (await reader.ReadLineAsync() is [_, ..] line)
        {
            head += $"{line}\n";
            if (line.Split(": ") is ["Content-Length", var length])
                content = new char[int.Parse(length)];
        }
        if (content.Length > 0)
            await reader.ReadBlockAsync(content);
        return head + new string(content);
    }

    async Task Accept()
    {
        while (true)
        {
            var client = await listener.AcceptTcpClientAsync();
            clients.Add(client);
            _ = Answer(client.GetStream());
        }
    }

    async Task Answer(Stream stream)
    {
        var request = await ReadRequest(stream);
        Requests.Enqueue(request);
        // "GET /404?x=1 HTTP/1.1" splits into "GET", "/404" and so on, and [1..] drops the slash
        // to leave "404".
        var path = request.Split(' ', '?')[1][1..];
        if (path == "stall")
            return;

        var status = int.TryParse(path, out var code) ? code : 200;
        var head = $"HTTP/1.1 {status} X\r\nContent-Length: {body.Length}\r\nSet-Cookie: id={status}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(body);
    }
}
