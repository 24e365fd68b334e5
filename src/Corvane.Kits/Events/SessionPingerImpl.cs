using System.Collections;
using Brolt.Kit.BaseKit.Devices;
using Brolt.Kit.BaseKit.Utils;
using Corvane.Engine.Core;
using Corvane.Engine.Net;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;

namespace Brolt.Kit.EventKit;

/// <summary>Pings the session service at once, then again each delay after the previous ping has finished; answers are not read.</summary>
public sealed class SessionPingerImpl : SessionPinger
{
    public const string SdkVersion = "ostrel-1.00.00";

    /// <summary>Seconds a ping may go unanswered before it is given up, so that a silent server cannot stop the pings.</summary>
    public const int PingTimeout = 15;

    private readonly SceneComponent _host;
    private readonly string _installationId;
    private readonly string _serviceUrl;
    private readonly string _xAppId;
    private readonly DeviceTarget _deviceTarget;
    private readonly int _delayBetweenPing;
    private Routine? _routine;

    /// <param name="xAppId">The app's name with the session service.</param>
    /// <param name="delayBetweenPing">Whole seconds from the end of one ping to the next.</param>
    public SessionPingerImpl(SceneComponent host, string installationId, string serviceUrl, string xAppId, DeviceTarget deviceTarget, int delayBetweenPing)
    {
        Precondition.CheckNotNull(host);
        Precondition.CheckNotNull(installationId);
        Precondition.CheckNotNull(serviceUrl);
        Precondition.CheckNotNull(xAppId);
        _host = host;
        _installationId = installationId;
        _serviceUrl = serviceUrl;
        _xAppId = xAppId;
        _deviceTarget = deviceTarget;
        _delayBetweenPing = delayBetweenPing;
    }

    public void StartPing()
    {
        StopPing();

        // With no service configured the address is no address at all: every ping would fail before leaving, and
        // only make a request on the main thread every few seconds, through every song.
        if (!Uri.TryCreate(_serviceUrl, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            Log.Debug("No session service to ping");
            return;
        }

        _routine = _host.StartRoutine(Ping());
    }

    public void StopPing() => _host.StopRoutine(_routine);

    // The waits are made once: a ping every few seconds through a whole song makes only its request.
    private IEnumerator Ping()
    {
        WebRequest? request = null;
        var sent = 0d;
        var answered = new WaitUntil(() => request!.IsDone || EngineApp.Current.RealtimeSinceStartup - sent >= PingTimeout);
        var pause = new WaitRealSeconds(_delayBetweenPing);
        while (true)
        {
            using (request = Create())
            {
                request.SendWebRequest();
                sent = EngineApp.Current.RealtimeSinceStartup;
                yield return answered;
            }

            request = null;
            yield return pause;
        }
    }

    private WebRequest Create()
    {
        var deviceType = _deviceTarget switch
        {
            DeviceTarget.Android => "android",
            DeviceTarget.Ios => "ios",
            _ => throw new ArgumentOutOfRangeException(nameof(_deviceTarget), _deviceTarget, "Unsupported device target"),
        };
        var request = WebRequest.Post(_serviceUrl);
        request.SetRequestHeader("X-Installation-Id", _installationId);
        request.SetRequestHeader("X-Server-App-Key", _xAppId);
        request.SetRequestHeader("X-Device-Type", deviceType);
        request.SetRequestHeader("X-App-Version", EngineApp.Current.Version);
        request.SetRequestHeader("X-Sdk-Version", SdkVersion);
        return request;
    }
}
