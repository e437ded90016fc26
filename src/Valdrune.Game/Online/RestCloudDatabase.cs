using System.Net.Http.Headers;
using System.Text;

namespace Valdrune.Game.Online;

/// <summary>
/// The remote realtime database over its REST protocol: GET and PUT of "&lt;base&gt;/&lt;path&gt;.json", the auth
/// token as the "auth" query value. The token is a secret: no message this class makes carries it, and any
/// text from the network stack is scrubbed of it before it reaches a caller.
/// </summary>
public sealed class RestCloudDatabase : ICloudDatabase
{
    public const int MaxAnswerBytes = 1 << 20;

    private readonly HttpClient http;
    private readonly Uri baseUri;
    private readonly string token;

    public RestCloudDatabase(Uri baseUri, string token, TimeSpan timeout)
    {
        this.baseUri = new Uri(baseUri.AbsoluteUri.TrimEnd('/') + "/");
        this.token = token;
        http = new HttpClient { Timeout = timeout, MaxResponseContentBufferSize = MaxAnswerBytes };
    }

    public async Task<string?> GetRawJson(string path)
    {
        var text = await Send(HttpMethod.Get, path, null);
        return text.Trim() is "" or "null" ? null : text;
    }

    public Task SetRawJson(string path, string json) => Send(HttpMethod.Put, path, json);

    public Task Remove(string path) => Send(HttpMethod.Delete, path, null);

    private async Task<string> Send(HttpMethod method, string path, string? json)
    {
        if (!CloudPath.IsValidPath(path)) throw new ArgumentException("not a node path: " + path);
        var uri = new Uri(baseUri, path + ".json" + (token.Length > 0 ? "?auth=" + Uri.EscapeDataString(token) : ""));
        using var request = new HttpRequestMessage(method, uri);
        if (json != null) request.Content = new StringContent(json, Encoding.UTF8, new MediaTypeHeaderValue("application/json"));
        try
        {
            using var answer = await http.SendAsync(request);
            var body = await answer.Content.ReadAsStringAsync();
            if (!answer.IsSuccessStatusCode) throw new CloudException($"{method} {path}: the service answered {(int)answer.StatusCode}");
            return body;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            throw new CloudException($"{method} {path}: {Scrub(e.Message)}");
        }
    }

    private string Scrub(string text) => token.Length == 0 ? text : text.Replace(token, "***").Replace(Uri.EscapeDataString(token), "***");
}
