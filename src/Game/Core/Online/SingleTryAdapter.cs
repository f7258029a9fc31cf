using Nakama;

namespace Dandeh.Game.Core;

/// <summary>
/// Sends each request once, since the game counts its own attempts, and names transport failures by codes that have a Persian message.
/// </summary>
public sealed class SingleTryAdapter(IHttpAdapter inner) : IHttpAdapter
{
    public TransientExceptionDelegate TransientExceptionDelegate { get; } = _ => false;

    public ILogger Logger
    {
        get => inner.Logger;
        set => inner.Logger = value;
    }

    public static IHttpAdapter Http() => new HttpRequestAdapter(new HttpClient());

    public async Task<string> SendAsync(string method, Uri uri, IDictionary<string, string> headers, byte[] body, int timeoutSec = 3,
        CancellationToken? userCancelToken = null)
    {
        try
        {
            return await inner.SendAsync(method, uri, headers, body, timeoutSec, userCancelToken);
        }
        catch (HttpRequestException e)
        {
            throw new HttpRequestException($"{ErrorCodes.NetworkError}: {e.Message}", e);
        }
        catch (Exception e) when (e is OperationCanceledException or TimeoutException)
        {
            throw new TimeoutException($"{ErrorCodes.Timeout}: {e.Message}", e);
        }
    }
}
