using AssetBundles.GuitarSkin;

namespace Corvane.Game.Tests.Guitar;

/// <summary>A skin loader that answers when told to, with a given skin or a failure.</summary>
internal sealed class FakeSkinProxy(IGuitarSkin? skin = null) : IGuitarSkinProxy
{
    private readonly List<Action<IGuitarSkin?, bool>> _waiting = [];

    /// <summary>Answers at once while true; otherwise requests wait for <see cref="Answer"/>.</summary>
    public bool Immediate { get; set; } = true;

    public bool Succeeds { get; set; } = true;

    public IGuitarSkin Skin { get; } = skin ?? new GuitarSkin();

    public void GetSkin(Action<IGuitarSkin?, bool> callback)
    {
        if (Immediate)
        {
            callback(Succeeds ? Skin : null, Succeeds);
            return;
        }

        _waiting.Add(callback);
    }

    public void Answer()
    {
        var waiting = _waiting.ToArray();
        _waiting.Clear();
        foreach (var callback in waiting)
        {
            callback(Succeeds ? Skin : null, Succeeds);
        }
    }
}
