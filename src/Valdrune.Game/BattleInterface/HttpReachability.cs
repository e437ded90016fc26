using System.Net.Http;

namespace Valdrune.Game.BattleInterface;

/// <summary>The probe over the network: one short request, any answer counts, any failure or a slow answer does not.</summary>
public sealed class HttpReachability : IReachability
{
    private static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(5) };

    public async Task<bool> Reach(string address)
    {
        try
        {
            using var answer = await Client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            return true;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            return false;
        }
    }
}
