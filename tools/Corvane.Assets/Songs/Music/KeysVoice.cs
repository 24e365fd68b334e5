/*
 * Selects the keys instrument per part: Folk's light part takes Organ, its full part
 * ElectricPiano.
 */
namespace Corvane.Assets.Songs.Music;

public enum KeysVoice
{
    ElectricPiano,
    Organ,
}
