using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Storage;

namespace Valdrune.Game.Online;

/// <summary>
/// Where the backups go, from the settings file: "cloudUrl" names a remote database (https, or http on this
/// machine only, since the token would travel in the clear), with its secret "cloudToken"; without it the
/// embedded store in "cloudStore" (default: the "cloud" folder in the data folder) is used.
/// </summary>
public static class CloudSettings
{
    public const string KeyUrl = "cloudUrl", KeyToken = "cloudToken", KeyStore = "cloudStore";
    /// <summary>How long a remote request may take; a slow service counts as a failure after it.</summary>
    public static TimeSpan timeout = TimeSpan.FromSeconds(10);

    public static ICloudDatabase Create()
    {
        var url = Settings.GetString(KeyUrl, "");
        if (url.Length > 0)
        {
            if (RemoteBase(url, out var failure) is { } remote)
                return new RestCloudDatabase(remote, Settings.GetString(KeyToken, ""), timeout);
            Debug.LogWarning($"Setting {KeyUrl}: {failure}; backups use the embedded store.");
        }
        return new EmbeddedCloudStore(Settings.GetString(KeyStore, Path.Combine(EngineHost.Current.options.dataFolder, "cloud")));
    }

    /// <summary>The database's base address, or null with the reason.</summary>
    public static Uri? RemoteBase(string url, out string? failure)
    {
        failure = null;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
            failure = "not an http(s) address";
        else if (uri.Scheme == Uri.UriSchemeHttp && !uri.IsLoopback)
            failure = "plain http is only for this machine; use https";
        else if (uri.Query.Length > 0 || uri.Fragment.Length > 0 || uri.UserInfo.Length > 0)
            failure = "the address carries a query, fragment or user; put the token in " + KeyToken;
        return failure == null ? uri : null;
    }
}
