using System.Collections.Concurrent;

namespace Quarn.Engine;

/// <summary>The web as a test sees it: requests are recorded and answered by a function, and none is sent.</summary>
public sealed class ScriptedWeb : HttpMessageHandler
{
    public ConcurrentQueue<Uri> Requests { get; } = [];

    /// <summary>Until a test sets it, there is no connection.</summary>
    public Func<Uri, HttpResponseMessage> Answer { get; set; } = _ => throw new HttpRequestException("No connection");

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        Requests.Enqueue(request.RequestUri!);
        return Task.FromResult(Answer(request.RequestUri!));
    }
}
