/*
 * Starts requests through ClientToServer and OnlineHttp against a local server and checks what
 * arrived: method, target, headers, body and signature. Each test first queues a reply with
 * server.Answer, then Send starts the call, pumps the run until the outcome is done and takes the
 * request off the server's queue. The expected signature is worked out again here with Md5, over
 * sorted keys and values joined without separators and followed by the signing text.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Selvo.Network;

public sealed class RequestWireTests : LoopbackTests
{
    private const string Ok = """{"code":"0","msg":"ok","timeStamp":"1767000000"}""";

    /// <summary>
    /// Lower-case hex over the UTF-8 bytes. The header is compared as exact text, so an upper-case
    /// digest would not match.
    /// </summary>
    private static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    private Arrived Send(Action<Outcome> start, Outcome outcome)
    {
        // Pumping comes before the dequeue: once the outcome is done the request must already be
        // queued, so TryDequeue can fail the test without waiting.
        start(outcome);
        run.PumpUntil(() => outcome.Done);
        Assert.True(server.Received.TryDequeue(out var arrived));
        return arrived!;
    }

    [Fact]
    public void Login_posts_its_two_numbers_as_texts_in_order_signed_over_the_sorted_pairs()
    {
        server.Answer(200, Ok);
        var outcome = new Outcome();
        var arrived = Send(o => ClientToServer.Instance.login(3, 7, o.OnSuccess, o.OnFail), outcome);

        Assert.Equal("POST", arrived.Method);
        Assert.Equal("/ploventlogin", arrived.Target);
        Assert.Equal("""{"index":"3","familyId":"7"}""", arrived.Body);
        // The body keeps index before familyId, while the signed text sorts familyId first, so the
        // two orders are told apart here.
        Assert.Equal(Md5("familyId7index3" + NetworkRun.SigningText), arrived.Header("sign"));
        Assert.Equal("Selvo", arrived.Header("x-ct-ETag"));
        Assert.Equal("application/json; charset=utf-8", arrived.Header("Content-Type"));
        Assert.Null(arrived.Header("Transfer-Encoding"));
        var names = arrived.Headers.Select(h => h.Key).ToList();
        // IndexOf gives -1 for a missing name, which would pass this comparison; the earlier check
        // of the sign header rules that out.
        Assert.True(names.IndexOf("sign") < names.IndexOf("x-ct-ETag"));
        Assert.Equal(Ok, outcome.Success!.text);
        // The callback has to run on the run's main thread, not on a network thread.
        Assert.Equal(run.MainThread, outcome.Thread);
    }

    [Fact]
    public void The_video_configuration_posts_its_seven_members_with_the_test_texts_from_the_settings()
    {
        server.Answer(200, Ok);
        var arrived = Send(o => ClientToServer.Instance.getVideoConfig(o.OnSuccess, o.OnFail), new Outcome());

        Assert.Equal("/plovent/base/tv/config", arrived.Target);
        Assert.Equal("""{"amount":"0","mobileInfo":"135790","pass":"246","phoneId":"86420","taskId":"0","type":"0","withdrawId":"0"}""", arrived.Body);
        // These seven names are already in alphabetical order, so body and signature share one
        // sequence here.
        Assert.Equal(Md5("amount0mobileInfo135790pass246phoneId86420taskId0type0withdrawId0" + NetworkRun.SigningText), arrived.Header("sign"));
    }

    [Fact]
    public void The_shop_list_is_a_get_with_the_phone_in_the_query_no_body_and_no_signature()
    {
        server.Answer(200, """{"code":"0","msg":"","timeStamp":"","data":[{"id":1,"name":"杯子","info":"","costs":300,"img":"a.png"}]}""");
        var outcome = new Outcome();
        var arrived = Send(o => ClientToServer.Instance.withDraw(o.OnSuccess, o.OnFail), outcome);

        Assert.Equal("GET", arrived.Method);
        // The phone in this query is 55566, while the video configuration posts 86420 as phoneId:
        // two separate values.
        Assert.Equal("/plovent/list/shops?phoneId=55566", arrived.Target);
        Assert.Equal("", arrived.Body);
        Assert.Null(arrived.Header("sign"));
        Assert.Equal("Selvo", arrived.Header("x-ct-ETag"));
        var shops = Selvo.Json.JsonMapper.ToObject<ShopInfoResponse>(outcome.Success!.text)!;
        Assert.Equal(300, shops.data.Single().costs);
        Assert.True(outcome.Success.IsHttpGet);
    }

    [Fact]
    public void Keys_and_values_are_escaped_in_the_body_in_insertion_order_and_signed_raw()
    {
        server.Answer(200, Ok);
        var parameters = new OnlineHttpParams();
        // The key b goes in before a\, so the body lists b first and the signature a\ first.
        parameters.dict["b"] = "2\"}";
        parameters.dict["a\\"] = "1\n名";
        var outcome = new Outcome();
        var arrived = Send(o => new OnlineHttp().call("/echo", parameters, o.OnSuccess, o.OnFail), outcome);

        // Parsing undoes the escaping, so the test does not depend on which valid escape form the
        // client writes.
        using var body = JsonDocument.Parse(arrived.Body);
        Assert.Equal([("b", "2\"}"), ("a\\", "1\n名")],
            body.RootElement.EnumerateObject().Select(p => (p.Name, p.Value.GetString()!)));
        // Signed with the real quote and line break; signing the escaped text would give another
        // digest.
        Assert.Equal(Md5("a\\1\n名b2\"}" + NetworkRun.SigningText), arrived.Header("sign"));
        Assert.NotNull(outcome.Success);
    }

    [Fact]
    public void A_request_without_parameters_posts_an_empty_object()
    {
        server.Answer(200, Ok);
        var arrived = Send(o => new OnlineHttp().call("/none", new OnlineHttpParams(), o.OnSuccess, o.OnFail), new Outcome());
        Assert.Equal("{}", arrived.Body);
        // With no pairs to join, the signed text is the signing text alone.
        Assert.Equal(Md5(NetworkRun.SigningText), arrived.Header("sign"));
    }
}
