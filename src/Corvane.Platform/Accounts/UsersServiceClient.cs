using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Corvane.Engine.Core;
using Corvane.Engine.Net;

namespace Corvane.Platform.Accounts;

/// <summary>
/// Calls to the users service over the engine's HTTP client. Credentials travel only over HTTPS,
/// or plain HTTP to this machine; an offline device sends nothing.
/// </summary>
internal sealed class UsersServiceClient(EngineApp app, string? baseUrl, string appId, bool debug)
{
    public const int TimeoutSeconds = 15;

    /// <summary>Largest answer read; the service's answers are a few hundred bytes.</summary>
    public const long MaxAnswerBytes = 1024 * 1024;

    // Refused at the parse: a lazily built object would throw on its first lookup, outside the catch below.
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    public async Task<UsersServiceAnswer> Send(HttpMethod method, string path, JsonObject? body, string? accessToken)
    {
        if (app.InternetReachability == Reachability.NotReachable)
        {
            return UsersServiceAnswer.Offline;
        }

        if (baseUrl is null)
        {
            return UsersServiceAnswer.NotSent("no users service is configured");
        }

        if (!Uri.TryCreate(baseUrl.TrimEnd('/') + path, UriKind.Absolute, out var uri)
            || !(uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback)))
        {
            return UsersServiceAnswer.NotSent("the users service must be reached over HTTPS, or plain HTTP on this machine");
        }

        using var request = new HttpRequestMessage(method, uri);
        request.Headers.TryAddWithoutValidation("X-App-Id", appId);
        if (accessToken is not null)
        {
            request.Headers.TryAddWithoutValidation("Authorization", accessToken);
        }

        if (body is not null)
        {
            request.Content = new StringContent(body.ToJsonString(), Encoding.UTF8);
            request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        }

        try
        {
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(TimeoutSeconds));
            using var response = await HttpClients.Shared.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            var text = Encoding.UTF8.GetString(await BoundedBody.ReadAsync(response.Content, MaxAnswerBytes, timeout.Token).ConfigureAwait(false));
            if (debug)
            {
                Log.Debug($"account: {method} {path} answered {(int)response.StatusCode}");
            }

            return new UsersServiceAnswer((int)response.StatusCode, Parse(text), null);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException or InvalidDataException)
        {
            return UsersServiceAnswer.NotSent(e is OperationCanceledException ? "no answer within " + TimeoutSeconds + " seconds" : e.Message);
        }
    }

    private static JsonNode? Parse(string text)
    {
        try
        {
            return text.Length == 0 ? null : JsonNode.Parse(text, documentOptions: Strict);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
