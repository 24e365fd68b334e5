using System.Collections;
using Corvane.Engine.Core;
using Corvane.Engine.Net;

namespace Brolt.Kit.DynamicView;

/// <summary>
/// One POST to the users service with the user's token, awaited once per frame. It gives up after
/// <see cref="TimeoutSeconds"/>, so that a service that never answers takes the failure path.
/// </summary>
public sealed class UsersServiceRequest(string path, string body, string accessToken)
{
    public const int TimeoutSeconds = 30;

    public bool Succeeded { get; private set; }

    public IEnumerator Send(Func<double> clock)
    {
        // The JSON body carries its content type; the header is not set a second time.
        using var request = WebRequest.Post(DynamicViewConstants.GetUsersApiUrl(IsDevelopmentBuild()) + path, body, "application/json");
        request.SetRequestHeader("Authorization", accessToken);
        request.Timeout = TimeoutSeconds;
        request.SendWebRequest();
        var deadline = clock() + TimeoutSeconds;
        while (!request.IsDone)
        {
            if (clock() > deadline)
            {
                request.Abort();
                break;
            }

            yield return null;
        }

        Succeeded = EngineApp.Current.InternetReachability != Reachability.NotReachable && request.IsDone
            && !request.IsNetworkError && !request.IsHttpError && string.IsNullOrEmpty(request.Error);
    }

    internal static bool IsDevelopmentBuild() =>
        new Brolt.Kit.BaseKit.Devices.DeviceModule(EngineApp.Current.Screen).ProvideDeviceManager().IsDevelopmentBuild();

    /// <summary>The body members of a terms answer: "accept_terms" as "true" or "false", only when known.</summary>
    internal static List<(string Key, string? Value)> Terms(bool? accepted) =>
        accepted is { } value ? [("accept_terms", value ? "true" : "false")] : [];
}
