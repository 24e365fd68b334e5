namespace Corvane.Assets.Songs.Music;

/// <summary>
/// One note of a bass line or a keys part, in beats from the start of its bar. <see cref="Degree"/> names a chord degree
/// for the bass (1, 3, 5, 6, 7, 8); for the keys, 0 plays the whole chord and n plays its n-th tone from the bottom.
/// </summary>
public sealed record Hit(double Beat, double Length, int Degree);
