using System.Net.Http;
using System.Text;

namespace Lumivale.Tests;

public class WebRequestTests
{
    const string TimeUrl = "https://api.quorvel.invalid/api/time.php";

    [Fact]
    public void Each_request_to_the_local_backend_takes_exactly_one_frame() => Scenario.Engine(player =>
    {
        List<string> replies = [];
        async Task FetchTwice()
        {
            replies.Add((await new WebRequest("GET", TimeUrl).SendAsync()).Text);
            replies.Add((await new WebRequest("POST", TimeUrl) { Body = new byte[50_000] }.SendAsync()).Error!);
        }

        player.Step();
        FetchTwice().Forget();
        Assert.Empty(replies);
        player.Step();
        Assert.Equal(["20260304120000"], replies);
        player.Step();
        Assert.Equal("HTTP/1.1 404 Not Found", replies[1]);
    });

    [Fact]
    public void A_silent_server_is_left_by_a_time_out_or_an_abort() => Scenario.Engine(player =>
    {
        player.Http.Stall("time.php");
        WebRequest limited = new WebRequest("GET", TimeUrl) { TimeoutSeconds = 3 }.Send();
        WebRequest patient = new WebRequest("GET", TimeUrl).Send();
        player.Wait(2.9);
        Assert.False(limited.IsDone);
        player.Wait(0.2);
        Assert.Equal((WebRequestResult.ConnectionError, "Request timeout"), (limited.Result, limited.Error));
        Assert.False(patient.IsDone);

        patient.Abort();
        Assert.Equal(WebRequestResult.ConnectionError, patient.Result);
        player.Step();
    });

    [Theory]
    [InlineData("/CreateId", "")]
    [InlineData("file:///etc/passwd", "")]
    [InlineData(TimeUrl, "key\r\nInjected: yes")]
    public void A_bad_address_or_header_is_a_connection_error(string url, string header) => Scenario.Engine(player =>
    {
        var request = new WebRequest("GET", url);
        request.SetHeader("apiKey", header);
        Assert.Equal(WebRequestResult.ConnectionError, player.Await(request.SendAsync()).Result);
        Assert.Empty(player.Http.Requests);
    });

    [Fact]
    public void On_a_real_socket_status_errors_are_told_from_broken_connections() => Scenario.Engine(player =>
    {
        using var backend = new TestBackend();
        var server = new LoopbackServer(backend.Answer);
        var (userId, password, _) = backend.CreateAccount();
        WebRequest Login(ServerFault fault)
        {
            server.Fault = fault;
            var request = new WebRequest(HttpMethod.Post, server.Root + "/login/Login")
            {
                Body = Encoding.UTF8.GetBytes(Backend.Wire.Format(new { userId, password })),
            };
            request.SetHeader("Content-Type", "application/json");
            return player.AwaitInRealTime(request.SendAsync());
        }

        WebRequest good = Login(ServerFault.None);
        Assert.Contains("success", good.Text);
        Assert.Equal((WebRequestResult.Success, 1f, 1f), (good.Result, good.UploadProgress, good.DownloadProgress));
        Assert.Equal($"{good.DownloadedBytes}", good.GetResponseHeader("content-length"));

        WebRequest failed = Login(ServerFault.Status500);
        Assert.Equal((WebRequestResult.StatusError, 500), (failed.Result, failed.StatusCode));
        Assert.NotEmpty(failed.Text);

        WebRequest cutOff = Login(ServerFault.CutOffBody);
        Assert.Equal((WebRequestResult.ConnectionError, ""), (cutOff.Result, cutOff.Text));
        Assert.Equal(WebRequestResult.ConnectionError, Login(ServerFault.NotHttp).Result);
        server.Dispose();
        Assert.Equal(WebRequestResult.ConnectionError, Login(ServerFault.None).Result);
    });
}
