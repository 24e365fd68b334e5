using Corvane.Platform.Attribution;

namespace Corvane.Kits.Tests.Events;

/// <summary>An advertising identifier that the test hands out when it chooses; counts the platform requests.</summary>
internal sealed class ScriptedAdvertisingIds : IAdvertisingIdSource
{
    private readonly List<Action<string?, bool, string>> _waiting = [];

    public int Requests { get; private set; }

    public void RequestAdvertisingIdentifierAsync(Action<string?, bool, string> answer)
    {
        Requests++;
        _waiting.Add(answer);
    }

    public void Answer(string? advertisingId)
    {
        foreach (var answer in _waiting)
        {
            answer(advertisingId, true, string.Empty);
        }

        _waiting.Clear();
    }
}
