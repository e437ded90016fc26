using System.Globalization;
using System.Net;

namespace Valdrune.Game.Menu;

/// <summary>
/// The time as a web server's HTTP "Date" header gives it: a clock the player cannot set. Only the header is
/// read (never the page), redirects are not followed (the header is on the redirect too), and a header that is
/// missing, repeated, overlong or not exactly "ddd, dd MMM yyyy HH:mm:ss 'GMT'" (its weekday matching its date)
/// is a failure with its reason, never a guessed time.
/// </summary>
public static class NetworkTime
{
    /// <summary>The settings entry with the server's address, and its value when the settings do not say.</summary>
    public const string KeyTimeServer = "timeServer";
    public const string DefaultTimeServer = "https://www.google.com/";

    public const string DatePattern = "ddd, dd MMM yyyy HH:mm:ss 'GMT'";

    /// <summary>"Thu, 24 Dec 2026 16:47:39 GMT" is 29 characters; a longer header is not a date.</summary>
    public const int MaxHeaderChars = 64;

    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

    private static readonly HttpClient client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        MaxResponseHeadersLength = 16, // kilobytes: a date answer needs a few hundred bytes
        ConnectTimeout = Timeout,
        AutomaticDecompression = DecompressionMethods.None,
    })
    { Timeout = Timeout };

    /// <summary>The root page of the configured address, or null with the reason: only absolute http and https addresses.</summary>
    public static Uri? ServerRoot(string address, out string failure)
    {
        failure = "";
        if (Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            return new Uri(uri, "/");
        failure = $"the time server \"{address}\" is not an http or https address";
        return null;
    }

    /// <summary>Asks the server; blocks for at most <see cref="Timeout"/>, so it runs on a worker thread.</summary>
    public static NetworkTimeAnswer Ask(Uri root)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, root);
            using var response = client.Send(request, HttpCompletionOption.ResponseHeadersRead);
            if (!response.Headers.NonValidated.TryGetValues("Date", out var values)) return NetworkTimeAnswer.Failed("the answer has no date header");
            if (values.Count != 1) return NetworkTimeAnswer.Failed($"the answer has {values.Count} date headers");
            return ParseDateHeader(values.ToString());
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or TimeoutException or IOException or InvalidOperationException)
        {
            return NetworkTimeAnswer.Failed(e is TaskCanceledException ? $"no answer within {Timeout.TotalSeconds:0} s" : e.Message);
        }
    }

    /// <summary>The header's universal time as the device's local time.</summary>
    public static NetworkTimeAnswer ParseDateHeader(string? header)
    {
        if (string.IsNullOrEmpty(header)) return NetworkTimeAnswer.Failed("the date header is empty");
        if (header.Length > MaxHeaderChars) return NetworkTimeAnswer.Failed($"the date header is {header.Length} characters long");
        if (!DateTime.TryParseExact(header, DatePattern, CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var utc)
            // The reader takes names in any case ("dec", "thu"); a server's header is written back exactly.
            || utc.ToString(DatePattern, CultureInfo.InvariantCulture) != header)
            return NetworkTimeAnswer.Failed($"the date header \"{Printable(header)}\" is not of the form {DatePattern}");
        var local = DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToLocalTime();
        return new NetworkTimeAnswer(new IntityTime(local.Year, local.Month, local.Day, local.Hour, local.Minute, local.Second), null);
    }

    // A hostile header may carry control characters; the log line must stay one line.
    private static string Printable(string s) => new(s.Select(c => char.IsControl(c) ? '?' : c).ToArray());
}
