/*
 * Checks web requests against a real loopback server: successful answers, refused addresses, the
 * offline switch, error statuses, the size cap and the time-out. xUnit builds a new instance for
 * each test, so each has its own server, network switch and request count starting from zero.
 * Failures are expected as a response with an error text, not as an exception.
 */
using Seatwise.Services.Tests.Support;
using Seatwise.Services.Web;

namespace Seatwise.Services.Tests.Web;

public sealed class WebAccessTests : IDisposable
{
    private readonly LoopbackHttpServer _server = new();
    private readonly NetworkSwitch _network = new();
    private readonly WebAccess _web;

    public WebAccessTests() => _web = new WebAccess(_network);

    public void Dispose()
    {
        _web.Dispose();
        _server.Dispose();
    }

    [Fact]
    public async Task AnsweredRequestGivesTheWholeBodyAndItsText()
    {
        _server.Answer("{\"a\":1}");

        var response = await _web.GetAsync(_server.Url, 5, 1024);

        Assert.True(response.Succeeded, response.Error);
        Assert.Equal(200, response.StatusCode);
        Assert.Equal("{\"a\":1}", response.Text);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/list.json")]
    [InlineData("/promo/list.json")]
    [InlineData("javascript:alert(1)")]
    public async Task OnlyAbsoluteWebAddressesAreRequested(string address)
    {
        var response = await _web.GetAsync(address, 5, 1024);

        Assert.False(response.Succeeded);
        Assert.Equal("Not an http or https address", response.Error);
        Assert.Equal(0, _server.Requests);
    }

    [Fact]
    public async Task OfflineFailsAtOnceWithoutARequest()
    {
        _network.Offline = true;

        var response = await _web.GetAsync(_server.Url, 5, 1024);

        Assert.Equal((false, WebAccess.OfflineError), (response.Succeeded, response.Error));
        // The count shows that the request was stopped before it reached the server, which the
        // error text alone wouldn't prove.
        Assert.Equal(0, _server.Requests);
    }

    [Fact]
    public async Task ErrorStatusFailsWithTheStatusLine()
    {
        _server.Answer("gone", 404);

        var response = await _web.GetAsync(_server.Url, 5, 1024);

        Assert.Equal((false, 404L, "HTTP/1.1 404 Not Found"), (response.Succeeded, response.StatusCode, response.Error));
        Assert.Empty(response.Body);
    }

    [Fact]
    public async Task BodyOverTheCapFails()
    {
        // Twice the cap of 1024 that is passed below.
        _server.Answer(new string('x', 2048));

        var response = await _web.GetAsync(_server.Url, 5, 1024);

        Assert.False(response.Succeeded);
        Assert.Equal("The body is larger than 1024 bytes", response.Error);
    }

    [Fact]
    public async Task TimeOutCoversABodyThatStallsAfterTheHeaders()
    {
        // With the stall, 2000 bytes arrive at once and the rest after 4 seconds, well past the
        // time-out of 1 passed below. The cap of 1 MiB is far above the body, so size can't be
        // what fails the request.
        _server.Answer(new string('x', 4000));
        _server.StallInBody = true;
        _server.Delay = TimeSpan.FromSeconds(4);

        var response = await _web.GetAsync(_server.Url, 1, 1024 * 1024);

        Assert.Equal((false, WebAccess.TimeoutError), (response.Succeeded, response.Error));
    }

    [Fact]
    public async Task GoingOfflineEndsARequestUnderWay()
    {
        _server.Delay = TimeSpan.FromSeconds(4);
        // The loop below waits until the server has counted the request, so the switch is thrown
        // on one that is truly under way rather than on one not yet sent.
        var request = _web.GetAsync(_server.Url, 10, 1024);
        while (_server.Requests == 0) await Task.Delay(5);

        _network.Offline = true;
        // The 2-second limit is shorter than both the 4-second answer delay and the request's own
        // time-out of 10, so only going offline can end the request in time.
        var response = await request.WaitAsync(TimeSpan.FromSeconds(2));

        Assert.Equal(WebAccess.OfflineError, response.Error);
    }
}
