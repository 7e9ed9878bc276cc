/*
 * Plays the server side of the feedback tests on a loopback port. The constructor starts Serve in
 * the background, which takes one request at a time, stores it in Requests and replies from
 * Answers by path. Answers is a plain dictionary read by that task, so change it only while no
 * request is under way.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quelmoor.Game.Tests;

/// <summary>An issue board on this machine. It keeps what it is sent, and can be told to answer badly.</summary>
sealed class LoopbackBoard : IDisposable
{
    public const string Boards = "/1/members/me";
    public const string Lists = "/1/boards/b1";
    public const string Cards = "/1/cards/";
    /// <summary>
    /// The card id "c/1?" as it must look once escaped into a path.
    /// </summary>
    public const string Attachments = "/1/cards/c%2F1%3F/attachments";

    readonly HttpListener m_Listener = new();

    public LoopbackBoard()
    {
        // Port 0 makes the system pick a free one. The probe is closed before the listener takes
        // that port over.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            Address = $"http://{probe.LocalEndpoint}/";
        }
        m_Listener.Prefixes.Add(Address);
        m_Listener.Start();
        Task.Run(Serve);
    }

    public string Address { get; }
    public ConcurrentQueue<(string Path, string Query, string Body)> Requests { get; } = [];

    /// <summary>By path. A request for any other is never answered.</summary>
    public Dictionary<string, (int Code, string Body)> Answers { get; } =
        new()
        {
            [Boards] = (
                200,
                """{ "boards": [{ "name": "Another", "id": "b0" }, { "name": "secret-board", "id": "b1" }] }"""
            ),
            [Lists] = (
                200,
                """{ "lists": [{ "name": "Bug", "id": "list-bug" }, { "name": "Idea", "id": "list-idea" }] }"""
            ),
            [Cards] = (200, """{ "id": "c/1?" }"""),
            [Attachments] = (200, "{}"),
        };

    public void Dispose() => m_Listener.Abort();

    async Task Serve()
    {
        while (m_Listener.IsListening)
        {
            var context = await m_Listener.GetContextAsync();
            // RawUrl keeps escapes such as %2F as they were sent.
            string[] target = context.Request.RawUrl!.Split('?', 2);
            using var reader = new StreamReader(context.Request.InputStream);
            // Stored before the reply, so a client that has its answer can count on the request
            // being listed.
            Requests.Enqueue((target[0], target[^1], await reader.ReadToEndAsync()));
            if (!Answers.TryGetValue(target[0], out var answer))
                continue;
            context.Response.StatusCode = answer.Code;
            context.Response.Close(Encoding.UTF8.GetBytes(answer.Body), willBlock: true);
        }
    }
}
