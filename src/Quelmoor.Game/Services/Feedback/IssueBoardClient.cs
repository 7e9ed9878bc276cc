/*
 * Talks to the board service over HTTP for the feedback manager. Create checks the settings and
 * gives a client or null; after that each public request builds a path, and a form if it posts,
 * and goes through Send. Send turns every HTTP answer into an IssueBoardReply, and failed
 * connections and timeouts into one with code 0, so callers test Succeeded rather than catch
 * those. The instance holds one HttpClient for all its requests and must be disposed of.
 */
namespace Quelmoor.Game;

/// <summary>The web service that takes feedback as cards. Every address it builds holds secrets, and is never logged.</summary>
sealed class IssueBoardClient : IDisposable
{
    /// <summary>
    /// 16 &lt;&lt; 20 is 16,777,216 bytes. A longer reply makes SendAsync throw
    /// HttpRequestException, which Send reports as code 0.
    /// </summary>
    const int LargestReply = 16 << 20;

    readonly HttpClient m_Http;
    readonly string m_Api;
    readonly string m_Credentials;

    IssueBoardClient(Uri address, string key, string token, string boardName, TimeSpan timeout)
    {
        // With redirects off, a 3xx answer comes back as it is and counts as a failure, and the
        // credentials are not carried on to another address. A loopback address is reached without
        // a proxy.
        m_Http = new(new HttpClientHandler { AllowAutoRedirect = false, UseProxy = !address.IsLoopback })
        {
            Timeout = timeout,
            MaxResponseContentBufferSize = LargestReply,
        };
        // Keeps the address up to its path, dropping any query, and trims the end so that a path
        // of "/board/" gives "/board/1" with no double slash.
        m_Api = $"{address.GetLeftPart(UriPartial.Path).TrimEnd('/')}/1";
        // Escaped so that a "&" or "=" inside a value cannot split the query.
        m_Credentials = $"key={Uri.EscapeDataString(key)}&token={Uri.EscapeDataString(token)}";
        BoardName = boardName;
    }

    public string BoardName { get; }

    /// <summary>None unless all four settings are there, and the address keeps the key and token from eavesdroppers.</summary>
    public static IssueBoardClient? Create(ServiceSettings settings, TimeSpan timeout)
    {
        if (
            settings.Get("FeedbackAddress") is not { } text
            || settings.Get("FeedbackKey") is not { } key
            || settings.Get("FeedbackToken") is not { } token
            || settings.Get("FeedbackBoard") is not { } board
        )
            return null;

        // The result can be ignored, because a failed parse leaves the address null, which matches
        // neither pattern below and ends in the warning.
        Uri.TryCreate(text, UriKind.Absolute, out var address);
        if (address is { Scheme: "https" } or { Scheme: "http", IsLoopback: true })
            return new(address, key, token, board, timeout);
        Log.Warning("Failed to set up feedback: its address must begin with \"https://\", or be this machine's own.");
        return null;
    }

    public Task<IssueBoardReply> GetBoards() => Send($"members/me?{m_Credentials}&boards=all");

    public Task<IssueBoardReply> GetLists(string boardId) =>
        Send($"boards/{Uri.EscapeDataString(boardId)}?{m_Credentials}&lists=all");

    public Task<IssueBoardReply> PostCard(string listId, string name, string description) =>
        Send(
            $"cards/?{m_Credentials}",
            new()
            {
                { new StringContent(name), Quoted("name") },
                { new StringContent(description), Quoted("desc") },
                { new StringContent(listId), Quoted("idList") },
            }
        );

    public Task<IssueBoardReply> PostAttachment(string cardId, string fileName, byte[] bytes)
    {
        var file = new ByteArrayContent(bytes);
        // Set by hand so that both names carry quotes. The form keeps a disposition that is
        // already there, which is why the file can be added below without a name.
        file.Headers.ContentDisposition = new("form-data") { Name = Quoted("file"), FileName = Quoted(fileName) };
        return Send(
            $"cards/{Uri.EscapeDataString(cardId)}/attachments?{m_Credentials}",
            new() { { new StringContent(fileName), Quoted("name") }, file }
        );
    }

    public void Dispose() => m_Http.Dispose();

    // Browsers quote the names in a form, and some servers read no others.
    static string Quoted(string name) => $"\"{name}\"";

    async Task<IssueBoardReply> Send(string path, MultipartFormDataContent? form = null)
    {
        // A form makes the request a POST, and none makes it a GET. Disposing of the request also
        // disposes of the form given to it.
        using var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, $"{m_Api}/{path}");
        request.Content = form;
        try
        {
            using var response = await m_Http.SendAsync(request).ConfigureAwait(false);
            return new((int)response.StatusCode, await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false));
        }
        catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException)
        {
            return new(Code: 0, []);
        }
    }
}
