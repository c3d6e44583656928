/*
 * Checks the translation calls against a real HTTP exchange. The constructor starts a local
 * server, points the translation host at it and lets the platform's web access go through an
 * HttpClient. A test queues one reply with Serve, starts a translation and waits for it with
 * AwaitThreads, then may examine the request line that arrived.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Quarn.Utilities;

namespace Tests.Toolkit;

/// <summary>Talks to a server on loopback, to see what really goes over the wire.</summary>
public sealed class TranslationTests : EngineTest
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which is known only after Start. The host is
    /// therefore set after it.
    /// </summary>
    private readonly TcpListener server = new(IPAddress.Loopback, 0);
    private readonly HttpClient wire = new(new SocketsHttpHandler { UseProxy = false });

    public TranslationTests()
    {
        server.Start();
        TranslationSetting.Instance!.host = $"http://{server.LocalEndpoint}";
        Platform.Web.Answer = address => wire.Send(new HttpRequestMessage(HttpMethod.Get, address));
    }

    public override void Dispose()
    {
        server.Dispose();
        wire.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Ids_and_text_arrive_escaped_and_the_segments_are_joined()
    {
        // The translation is spread over the first strings of the inner arrays, and the rest of
        // the reply is ignored.
        var request = Serve("""[[["Xin ", "x"], ["chào", "y"]], null, "en"]""");
        var text = Result(GoogleTranslateAPI.TranslateText("en&q=x", "v#i", "a&b=c+ é"));

        Assert.Equal("Xin chào", text);
        Assert.Equal(
            "GET /translate_a/single?client=gtx&sl=en%26q%3Dx&tl=v%23i&dt=t&q=a%26b%3Dc%2B%20%C3%A9 HTTP/1.1",
            Result(request));
    }

    [Fact]
    public void A_list_travels_as_one_text_and_keeps_its_empty_items()
    {
        // Two separators side by side stand for the empty second item, which must survive both the
        // joining and the splitting.
        var request = Serve("""[[["một{$$$$$}{$$$$$}ba"]]]""");
        var texts = Result(GoogleTranslateAPI.TranslateListText("en", "vi", ["one", "", "three"]));

        Assert.Equal(["một", "", "ba"], texts);
        Assert.Contains("q=one{$$$$$}{$$$$$}three ", Uri.UnescapeDataString(Result(request)));
    }

    [Theory]
    [InlineData(429, """[[["text"]]]""")]
    [InlineData(200, "<html>")]
    [InlineData(200, "[null]")]
    public void A_refusal_or_a_strange_reply_fails_the_task(int status, string body)
    {
        Serve(body, status);
        var translation = GoogleTranslateAPI.TranslateListText("en", "vi", ["one"]);
        // Waits without reading the result, which would throw for a failed task before the
        // assertion.
        AwaitThreads(() => translation.IsCompleted);
        Assert.True(translation.IsFaulted);
    }

    private T Result<T>(Task<T> task)
    {
        AwaitThreads(() => task.IsCompleted);
        return task.Result;
    }

    /// <summary>Answers one request, and yields its first line.</summary>
    private Task<string> Serve(string body, int status = 200) => Task.Run(() =>
    {
        using var client = server.AcceptTcpClient();
        using var reader = new StreamReader(client.GetStream());
        var requestLine = reader.ReadLine()!;
        // Reads the headers up to the blank line so that the request is taken in whole before the
        // answer.
        while (reader.ReadLine() is { Length: > 0 }) { }
        // No length is sent, so the body ends when the client is disposed and the connection
        // closes.
        client.GetStream().Write(Encoding.UTF8.GetBytes($"HTTP/1.1 {status} X\r\nConnection: close\r\n\r\n{body}"));
        return requestLine;
    });
}
