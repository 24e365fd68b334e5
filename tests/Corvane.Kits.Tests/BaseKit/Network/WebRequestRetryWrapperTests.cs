/*
 * Drives a retry wrapper for web requests against a fake server, on a clock that moves only when
 * the host is stepped, and checks when tries are sent, how a run ends and which requests are left
 * alive. A test starts FakeServer with a function that gives the answer (null for silence) and
 * builds the wrapper through NewWrapper, whose factory records its requests in _created. Run then
 * plays the routine to its end, while the abort tests step the host themselves so that they can
 * act in the middle of a run.
 */
using System.Net;
using Brolt.Kit.BaseKit.Network;
using Corvane.Engine.Core;
using Corvane.Engine.Net;
using WebRequest = Corvane.Engine.Net.WebRequest;

namespace Corvane.Kits.Tests.BaseKit.Network;

[Collection(AppState.Collection)]
public sealed class WebRequestRetryWrapperTests : IDisposable
{
    private readonly SteppedWorld _world = new();
    /// <summary>
    /// Requests in the order the wrapper asked for them, which lets a test count tries and see
    /// which ones were disposed.
    /// </summary>
    private readonly List<WebRequest> _created = [];

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// With no rule given, the wrapper's default one decides, and it retries neither a 404 nor an
    /// unreachable server.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.OK, RequestErrorStatus.None)]
    [InlineData(HttpStatusCode.NotFound, RequestErrorStatus.HttpError)]
    [InlineData(FakeServer.Unreachable, RequestErrorStatus.NetWorkError)]
    public void AnAnswerThatTheRuleDoesNotRetryEndsTheRunAfterOneSend(HttpStatusCode answer, RequestErrorStatus expected)
    {
        var server = FakeServer.Start(_ => answer);
        var wrapper = NewWrapper(timeOutByTry: 5, total: 30);

        Run(wrapper);

        Assert.Equal(expected, wrapper.requestStatus);
        Assert.Single(server.Sends);
        Assert.Equal(1, wrapper.currentNumberOfTry);
        Assert.Single(_created);
        if (answer == HttpStatusCode.OK)
        {
            Assert.Equal("200", wrapper.Request.Text);
        }
    }

    [Fact]
    public void AServerErrorIsRetriedASecondAfterEachAnswerUntilTheRunsLimit()
    {
        var server = FakeServer.Start(_ => HttpStatusCode.ServiceUnavailable);
        var wrapper = NewWrapper(timeOutByTry: 5, total: 30);

        var ended = Run(wrapper);

        Assert.Equal(RequestErrorStatus.TimeOut, wrapper.requestStatus);
        Assert.True(wrapper.TimedOut);

        // A pause that ends past the limit still sends; the answer to that try ends the run.
        Assert.InRange(ended, 29.99, 31.1);
        var sends = server.Sends;
        // Gaps of exactly 1 second would put sends at 0, 1 and so on up to 30, which is 31; gaps
        // of 1.1 seconds still give at least 28.
        Assert.InRange(sends.Count, 28, 31);
        Assert.All(sends.Zip(sends.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 1, 1.1));
        Assert.Equal(sends.Count, _created.Count);
        // A retry disposes the request it replaces, while the last one stays open so that the
        // caller can read it.
        Assert.All(_created[..^1], request => Assert.True(request.IsDisposed));
        Assert.Same(_created[^1], wrapper.Request);
        Assert.False(wrapper.Request.IsDisposed);
    }

    [Fact]
    public void ASilentServerGetsFiveSendsAndTheFifthTryEndsTheRunBeforeItsLimit()
    {
        var server = FakeServer.Start(_ => null);
        var wrapper = NewWrapper(timeOutByTry: 5, total: 30);

        var ended = Run(wrapper);

        Assert.Equal(RequestErrorStatus.TimeOut, wrapper.requestStatus);
        Assert.Equal(5, wrapper.currentNumberOfTry);
        // A silent try costs its 5-second timeout and then a 1-second pause, so sends are 6
        // seconds apart.
        AssertAbout([0, 6, 12, 18, 24], server.Sends);
        // The fifth try starts at 24 and gives up at 29, a second short of the limit of 30.
        Assert.InRange(ended, 28.99, 29.1);
        wrapper.Request.Dispose();
    }

    [Fact]
    public void ARetryPastTheRunsLimitIsStillSentAndLeftRunning()
    {
        var server = FakeServer.Start(_ => null);
        // This rule never declines, so the pause from 29 to 30 is followed by a sixth send just as
        // the limit is reached.
        var wrapper = NewWrapper(timeOutByTry: 5, total: 30, rule: _ => true);

        var ended = Run(wrapper);

        Assert.Equal(RequestErrorStatus.TimeOut, wrapper.requestStatus);
        AssertAbout([0, 6, 12, 18, 24, 30], server.Sends);
        Assert.InRange(ended, 29.99, 30.1);
        Assert.False(wrapper.Request.IsDone);
        Assert.False(wrapper.Request.IsDisposed);
        // The request is still in flight after the run, so the test has to dispose it.
        wrapper.Request.Dispose();
    }

    [Fact]
    public void AbortDuringThePauseCancelsTheRunWithoutANewRequest()
    {
        var server = FakeServer.Start(_ => HttpStatusCode.BadGateway);
        var wrapper = NewWrapper(timeOutByTry: 5, total: 30);
        var run = _world.Runner.StartRoutine(wrapper.SendWebRequest());
        // By half a second the 502 has come back and the one-second pause is under way, so the
        // abort falls between two tries.
        _world.Host.RunSeconds(0.5);

        wrapper.Abort();
        Assert.Equal(RequestErrorStatus.Canceled, wrapper.requestStatus);
        Assert.True(_world.Host.RunUntil(() => run.IsDone, 2));

        // Checked again because the routine has run on since the abort and must not have
        // overwritten the status.
        Assert.Equal(RequestErrorStatus.Canceled, wrapper.requestStatus);
        Assert.Single(server.Sends);
        Assert.Single(_created);
    }

    [Fact]
    public void AbortDuringATryStopsTheRequestAtTheNextFrame()
    {
        FakeServer.Start(_ => null);
        var wrapper = NewWrapper(timeOutByTry: 5, total: 30);
        var run = _world.Runner.StartRoutine(wrapper.SendWebRequest());
        _world.Host.RunSeconds(1);

        wrapper.Abort();
        _world.Host.Step();

        Assert.True(run.IsDone);
        Assert.Equal(RequestErrorStatus.Canceled, wrapper.requestStatus);
        // The stopped request itself reports a network error; only the wrapper's status says it
        // was canceled.
        Assert.True(wrapper.Request.IsNetworkError);
    }

    [Fact]
    public void NoInternetWinsOverTheRequestsOwnOutcome()
    {
        FakeServer.Start(_ => HttpStatusCode.OK);
        EngineApp.Current.InternetReachability = Reachability.NotReachable;
        var wrapper = NewWrapper(timeOutByTry: 5, total: 30);

        Run(wrapper);

        Assert.Equal(RequestErrorStatus.NoInternetConnection, wrapper.requestStatus);
        Assert.False(wrapper.isConnectedToInternet);
    }

    private static void AssertAbout(double[] expected, IReadOnlyList<double> actual)
    {
        Assert.Equal(expected.Length, actual.Count);
        // A send may come a little late because time moves in whole frames, but hardly early: for
        // 24 the range is 23.99 to 24.1.
        Assert.All(expected.Zip(actual), pair => Assert.InRange(pair.Second, pair.First - 0.01, pair.First + 0.1));
    }

    private WebRequestRetryWrapper NewWrapper(int timeOutByTry, int total, WebRequestRetryWrapper.RequestShouldRetry? rule = null) =>
        new(
            () =>
            {
                var request = WebRequest.Get(FakeServer.Url);
                _created.Add(request);
                return request;
            },
            rule,
            timeOutByTry,
            total);

    /// <summary>Runs the wrapper to its end on the stepped clock; answers the time at which it ended.</summary>
    private double Run(WebRequestRetryWrapper wrapper)
    {
        var run = _world.Runner.StartRoutine(wrapper.SendWebRequest());
        // The bound is twice the 30-second total used here, so a run that does not end fails the
        // test instead of hanging it.
        Assert.True(_world.Host.RunUntil(() => run.IsDone, 60));
        // This reads as the length of the run because the tests step nothing before calling Run.
        return EngineApp.Current.RealtimeSinceStartup;
    }
}
