using System.Text;

namespace Quarn.Engine;

/// <summary>
/// GET requests to http and https addresses. A routine polls the task. Every failure, an error status included, ends
/// the task as faulted, and never throws at the call.
/// </summary>
public static class WebRequest
{
    private const int LargestReplyBytes = 16 * 1024 * 1024;

    private static HttpClient Client => field ??= new HttpClient(GameLoop.Platform.CreateWebHandler())
    {
        MaxResponseContentBufferSize = LargestReplyBytes,
    };

    /// <summary>The reply, read as UTF-8.</summary>
    public static async Task<string> GetText(string address) =>
        Encoding.UTF8.GetString(await GetBytes(address).ConfigureAwait(false));

    public static async Task<Sprite> GetPicture(string address) =>
        Sprite.Decode(await GetBytes(address).ConfigureAwait(false))
        ?? throw new InvalidDataException("The reply is not a picture");

    private static async Task<byte[]> GetBytes(string address)
    {
        if (!Application.IsWebAddress(address)) throw new HttpRequestException("Not an http or https address");
        try
        {
            return await Client.GetByteArrayAsync(address).ConfigureAwait(false);
        }
        catch (OperationCanceledException exception)
        {
            // A time-out would end the task as cancelled, which leaves one who polls it no error to read.
            throw new HttpRequestException("The request timed out", exception);
        }
    }
}
