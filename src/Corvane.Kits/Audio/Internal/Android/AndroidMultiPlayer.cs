/*
 * Creates one player per index up front, all sharing a single SDK unit, so GetPlayer returns the
 * same object for an index each time and throws for an index outside the array.
 */
namespace Brolt.Audio.Internal.Android;

public sealed class AndroidMultiPlayer : MultiPlayerUnit
{
    private readonly Player[] _players;

    public AndroidMultiPlayer(Mgae.MultiPlayerUnit androidMultiPlayerUnit, int numberOfPlayers)
    {
        _players = new Player[numberOfPlayers];
        for (var i = 0; i < numberOfPlayers; i++)
        {
            _players[i] = new AndroidPlayer(androidMultiPlayerUnit, i);
        }
    }

    public Player GetPlayer(int index) =>
        index >= 0 && index < _players.Length
            ? _players[index]
            : throw new IndexOutOfRangeException("Player index range: [0; " + _players.Length + "] Found: " + index);
}
