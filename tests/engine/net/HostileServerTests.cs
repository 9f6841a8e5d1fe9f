/*
 * Sends requests to LoopbackServer instances that redirect or hang up, and checks both the outcome
 * the caller sees and how many requests each server got. The counts matter as much as the results:
 * they show that nothing was passed on to another host or sent twice. Secret builds a request with
 * a key, and with a password if it is a POST, so a wrongly followed redirect would carry them
 * along. AwaitInRealTime is used because the replies come over a real socket.
 */
using System.Linq;
using System.Net.Http;
using System.Text;
using HttpStatusCode = System.Net.HttpStatusCode;

namespace Lumivale.Tests;

/// <summary>What a request does with answers that no honest service gives, over a real socket.</summary>
public class HostileServerTests
{
    [Theory]
    [InlineData(HttpStatusCode.TemporaryRedirect, "POST")]
    [InlineData(HttpStatusCode.PermanentRedirect, "POST")]
    [InlineData(HttpStatusCode.Found, "POST")]
    [InlineData(HttpStatusCode.MovedPermanently, "POST")]
    [InlineData(HttpStatusCode.Found, "GET")]
    [InlineData(HttpStatusCode.SeeOther, "HEAD")]
    public void A_redirect_to_another_host_is_not_followed_and_fails(HttpStatusCode status, string method) =>
        Scenario.Engine(player =>
        {
            using var elsewhere = new LoopbackServer(_ => new HttpResponseMessage(HttpStatusCode.OK));
            // The other server runs on the same machine, but the changed host name makes it
            // another host, though following the redirect would be possible.
            string target = elsewhere.Root.Replace("127.0.0.1", "localhost") + "/collect";
            using var server = new LoopbackServer(_ => Redirect(status, target));

            WebRequest request = player.AwaitInRealTime(Secret(method, server.Root + "/login/Login").SendAsync());
            // The redirect itself is a proper HTTP answer, yet the result is a connection error
            // and the other server has seen no request.
            Assert.Equal(
                (WebRequestResult.ConnectionError, 0, 1),
                (request.Result, elsewhere.RequestCount, server.RequestCount));
        });

    [Fact]
    public void A_redirect_within_the_host_is_followed_and_one_without_end_fails() => Scenario.Engine(player =>
    {
        // The last case echoes method, key and body, so the reply shows what survived the
        // redirect. Single throws unless the key arrived exactly once.
        using var server = new LoopbackServer(request => request.RequestUri!.AbsolutePath switch
        {
            "/kept" => Redirect(HttpStatusCode.TemporaryRedirect, "/landed"),
            "/fetched" => Redirect(HttpStatusCode.Found, "/landed"),
            "/loop" => Redirect(HttpStatusCode.Found, "/loop"),
            _ => new HttpResponseMessage(HttpStatusCode.OK)
            {
                Content = new StringContent(
                    $"{request.Method} {request.Headers.GetValues("apiKey").Single()} "
                    + request.Content!.ReadAsStringAsync().Result),
            },
        });

        // A temporary redirect (307) repeats the POST with its body, while 302 turns it into a GET
        // without one. The key goes along in both, as the host is the same.
        Assert.Equal("POST k3y {\"password\":\"p\"}", Send("/kept").Text);
        Assert.Equal("GET k3y ", Send("/fetched").Text);
        int before = server.RequestCount;
        Assert.Equal(WebRequestResult.ConnectionError, Send("/loop").Result);
        // The first request and 50 followed redirects.
        Assert.Equal(51, server.RequestCount - before);

        WebRequest Send(string path) => player.AwaitInRealTime(Secret("POST", server.Root + path).SendAsync());
    });

    [Theory]
    [InlineData("GET")]
    [InlineData("HEAD")]
    [InlineData("POST")]
    public void A_connection_closed_before_the_reply_fails_without_being_sent_again(string method) =>
        Scenario.Engine(player =>
        {
            using var server = new LoopbackServer(_ => new HttpResponseMessage(HttpStatusCode.OK))
            {
                Fault = ServerFault.HangUp,
            };
            var request = new WebRequest(method, server.Root + "/api/time.php");
            player.AwaitInRealTime(request.SendAsync());
            // A second attempt would make the count 2. The server may have acted before it hung
            // up, so sending again could do the work twice.
            Assert.Equal((WebRequestResult.ConnectionError, 1), (request.Result, server.RequestCount));
        });

    static WebRequest Secret(string method, string url)
    {
        var request = new WebRequest(method, url)
        {
            Body = method == "POST" ? Encoding.UTF8.GetBytes("{\"password\":\"p\"}") : null,
        };
        request.SetHeader("apiKey", "k3y");
        return request;
    }

    /// <summary>
    /// Accepts a bare path as well as a full address, since the tests redirect to both.
    /// </summary>
    static HttpResponseMessage Redirect(HttpStatusCode status, string location) =>
        new(status) { Headers = { Location = new Uri(location, UriKind.RelativeOrAbsolute) } };
}
