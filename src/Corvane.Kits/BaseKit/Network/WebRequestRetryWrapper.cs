using System.Collections;
using Corvane.Engine.Core;
using Corvane.Engine.Net;
using Corvane.Engine.Routines;

namespace Brolt.Kit.BaseKit.Network;

/// <summary>
/// Carries one HTTP request from its first send to a final status, sending a fresh copy after a
/// failed or timed-out try while the retry rule asks for it and the run's time limit allows.
/// One wrapper serves one run; the last request sent stays in <see cref="Request"/> for the caller to read and dispose.
/// </summary>
public sealed class WebRequestRetryWrapper
{
    public const int CrucialRequestTimeout = 60;
    public const int StandardRequestTimeout = 30;
    public const int UnimportantRequestTimeout = 15;
    public const int MinimalWaitTimeBetweenRetries = 1;
    private const int _defaultNumberOfRetry = 5;

    private readonly RequestCreator _requestCreator;
    private readonly int _totalRetriesTimeout;
    private readonly int _timeOutByTry;
    private float _firstRequestStartTime;
    private float _requestTryStartTime;
    private bool _explicitStop;

    /// <param name="creator">Builds a new, unsent request; called now and before every retry.</param>
    /// <param name="ShoulRetryFunction">Decides after a failed or timed-out try; none takes the default rule.</param>
    /// <param name="timeOutByTry">Seconds one try may take, from its send.</param>
    /// <param name="totalRequestTimeout">Seconds the whole run may take, from its first send, pauses included.</param>
    public WebRequestRetryWrapper(RequestCreator creator, RequestShouldRetry? ShoulRetryFunction, int timeOutByTry, int totalRequestTimeout)
    {
        ArgumentNullException.ThrowIfNull(creator);
        _requestCreator = creator;
        _timeOutByTry = timeOutByTry;
        _totalRetriesTimeout = totalRequestTimeout;
        Request = creator();
        ShouldRetry = ShoulRetryFunction ?? DefaultShouldRetry;
    }

    public delegate WebRequest RequestCreator();

    public delegate bool RequestShouldRetry(WebRequestRetryWrapper requestWrapper);

    public RequestShouldRetry ShouldRetry { get; }

    /// <summary>Sends made over the wrapper's life.</summary>
    public int currentNumberOfTry { get; private set; }

    /// <summary>Whether the latest try ran out of time, its own or the run's.</summary>
    public bool TimedOut { get; private set; }

    public RequestErrorStatus requestStatus { get; private set; }

    /// <summary>The current request; after the run, the last one sent.</summary>
    public WebRequest Request { get; private set; }

    public bool isConnectedToInternet => EngineApp.Current.InternetReachability != Reachability.NotReachable;

    /// <summary>Frame time: seconds since the app started, in single precision.</summary>
    private static float Now => (float)EngineApp.Current.RealtimeSinceStartup;

    /// <summary>The run, resumed once per frame; <see cref="requestStatus"/> is final when it ends.</summary>
    public IEnumerator SendWebRequest()
    {
        _explicitStop = false;
        TimedOut = false;
        _firstRequestStartTime = Now;
        while (true)
        {
            _requestTryStartTime = Now;
            Request.SendWebRequest();
            currentNumberOfTry++;
            yield return new WaitWhile(() => !_explicitStop
                && !Request.IsDone
                && Now - _requestTryStartTime < _timeOutByTry
                && Now - _firstRequestStartTime < _totalRetriesTimeout);

            if (_explicitStop)
            {
                requestStatus = RequestErrorStatus.Canceled;
                yield break;
            }

            if (!isConnectedToInternet)
            {
                requestStatus = RequestErrorStatus.NoInternetConnection;
                yield break;
            }

            if (Now - _firstRequestStartTime >= _totalRetriesTimeout)
            {
                // The try in flight is left running: the caller owns the last request.
                TimedOut = true;
                requestStatus = RequestErrorStatus.TimeOut;
                yield break;
            }

            TimedOut = Now - _requestTryStartTime >= _timeOutByTry;
            if (!Request.IsNetworkError && !Request.IsHttpError && !TimedOut)
            {
                requestStatus = RequestErrorStatus.None;
                yield break;
            }

            if (!ShouldRetry(this))
            {
                requestStatus = Request.IsHttpError ? RequestErrorStatus.HttpError
                    : Request.IsNetworkError ? RequestErrorStatus.NetWorkError
                    : RequestErrorStatus.TimeOut;
                yield break;
            }

            var pauseStart = Now;
            yield return new WaitUntil(() => Now - pauseStart >= MinimalWaitTimeBetweenRetries);
            if (_explicitStop)
            {
                requestStatus = RequestErrorStatus.Canceled;
                yield break;
            }

            Request.Dispose();
            Request = _requestCreator();
            TimedOut = false;
        }
    }

    /// <summary>Stops the run: the current request is aborted and the status is <see cref="RequestErrorStatus.Canceled"/> at once.</summary>
    public void Abort()
    {
        _explicitStop = true;
        Request.Abort();
        requestStatus = RequestErrorStatus.Canceled;
    }

    /// <summary>Server errors are retried until the run's limit; a try that ran out of its own time, until five sends.</summary>
    private static bool DefaultShouldRetry(WebRequestRetryWrapper requestWrapper)
    {
        var request = requestWrapper.Request;
        if (request.IsDone && request.IsHttpError && request.ResponseCode >= 500)
        {
            return true;
        }

        return requestWrapper.TimedOut
            && !request.IsHttpError
            && !request.IsNetworkError
            && requestWrapper.currentNumberOfTry < _defaultNumberOfRetry;
    }
}
