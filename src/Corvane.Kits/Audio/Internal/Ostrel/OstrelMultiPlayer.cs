/*
 * Makes a fixed set of OstrelPlayer objects up front, all on the same host, and hands them out by
 * index. The set does not change after construction.
 */
using Corvane.Engine.Scenes;

namespace Brolt.Audio.Internal.Ostrel;

public sealed class OstrelMultiPlayer : MultiPlayerUnit
{
    private readonly OstrelPlayer[] _players;

    public OstrelMultiPlayer(SceneComponent host, int numberOfPlayers)
    {
        _players = new OstrelPlayer[numberOfPlayers];
        for (var i = 0; i < numberOfPlayers; i++)
        {
            _players[i] = new OstrelPlayer(host, "Player " + i);
        }
    }

    /// <summary>
    /// With two players, indexes 0 and 1 return a player, while -1 and 2 throw.
    /// </summary>
    public Player GetPlayer(int index) =>
        index >= 0 && index < _players.Length
            ? _players[index]
            : throw new ApplicationException("Index must be in range [0;" + _players.Length + "] Found: " + index);
}
