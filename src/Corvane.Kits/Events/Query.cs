using System.Collections;
using Brolt.Kit.BaseKit.Network;
using Corvane.Engine.Core;
using Corvane.Engine.Net;

namespace Brolt.Kit.EventKit;

/// <summary>The event service's POST, retried by the kit's default rule.</summary>
public static class Query
{
    public const int TimeOutByTry = 15;
    public const int TotalTimeOut = 30;

    /// <summary>
    /// A routine that POSTs <paramref name="parameters"/> as JSON and reports to <paramref name="callback"/>:
    /// a success only when the last try was answered without error, in time.
    /// </summary>
    public static IEnumerator POST(string uri, string parameters, string xAppKey, Action<QueryResult>? callback)
    {
        var wrapper = new WebRequestRetryWrapper(() => Create(uri, parameters, xAppKey), null, TimeOutByTry, TotalTimeOut);
        yield return wrapper.SendWebRequest();

        using var request = wrapper.Request;
        if (callback is null)
        {
            yield break;
        }

        if (wrapper.requestStatus == RequestErrorStatus.None)
        {
            callback(new QueryResult(true, request.Text, request.ResponseCode));
        }
        else
        {
            var error = request.Error.Length > 0 ? request.Error : wrapper.requestStatus.ToString();
            callback(new QueryResult(false, error, request.IsHttpError ? request.ResponseCode : 0));
        }
    }

    private static WebRequest Create(string uri, string parameters, string xAppKey)
    {
        var app = EngineApp.Current;
        var request = WebRequest.Post(uri, parameters, "application/json");
        request.SetRequestHeader("X-APP-ID", app.Identifier);
        request.SetRequestHeader("X-Device-Type", "android");
        request.SetRequestHeader("X-App-Version", app.Version);
        request.SetRequestHeader("X-App-Key", xAppKey);
        request.SetRequestHeader("User-Agent", app.Identifier + "-android-" + app.Version);
        return request;
    }
}
