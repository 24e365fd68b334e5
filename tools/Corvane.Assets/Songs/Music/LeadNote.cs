namespace Corvane.Assets.Songs.Music;

/// <summary>A melody note, with how bright the lead sings it in its section (0 soft to 1 bright).</summary>
public sealed record LeadNote(double Start, double Length, int Midi, double Velocity, double Brightness);
