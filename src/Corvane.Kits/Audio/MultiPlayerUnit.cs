/*
 * Gives access to Player instances, each picked by its index.
 */
namespace Brolt.Audio;

public interface MultiPlayerUnit
{
    Player GetPlayer(int index);
}
