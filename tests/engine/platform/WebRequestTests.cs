/*
 * Runs web requests against a scripted platform and checks what the caller gets back. Reply sets
 * the answer to the requests that follow; FailureOf makes a request that must fail and returns the
 * text of its error.
 */
using SkiaSharp;
using HttpStatusCode = System.Net.HttpStatusCode;

namespace Tests.Web;

public sealed class WebRequestTests : EngineTest
{
    private const string Address = "https://example.test/a?q=x%26y";

    [Fact]
    public async Task Text_and_pictures_arrive_decoded()
    {
        Reply(HttpStatusCode.OK, "Xin chào"u8.ToArray());
        Assert.Equal("Xin chào", await WebRequest.GetText(Address));
        // The escaped ampersand has to reach the server as it was written; unescaped, it would
        // split the query in two.
        Assert.Equal(Address, Assert.Single(Platform.Web.Requests).AbsoluteUri);

        using var picture = new SKBitmap(3, 2);
        Reply(HttpStatusCode.OK, picture.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        Assert.Equal(new Vector2(3, 2), (await WebRequest.GetPicture(Address)).Size);
    }

    [Fact]
    public void Every_failure_faults_the_task_with_its_reason()
    {
        // Has to come before the first Reply, while no answer is set.
        Assert.Contains("No connection", FailureOf(Address));
        Assert.Contains("http or https", FailureOf("file:///etc/passwd"));

        Reply(HttpStatusCode.NotFound, []);
        Assert.Contains("404", FailureOf(Address));

        Reply(HttpStatusCode.OK, "<html>"u8.ToArray());
        Assert.Contains("not a picture", FailureOf(Address));

        // HttpClient reports a timeout by this exception.
        Platform.Web.Answer = _ => throw new TaskCanceledException();
        Assert.Contains("timed out", FailureOf(Address));
    }

    private void Reply(HttpStatusCode status, byte[] body) =>
        Platform.Web.Answer = _ => new HttpResponseMessage(status) { Content = new ByteArrayContent(body) };

    private string FailureOf(string address)
    {
        var request = WebRequest.GetPicture(address);
        AwaitThreads(() => request.IsCompleted);
        // A request that succeeded has no exception, so the test would fail here.
        return request.Exception!.Message;
    }
}
