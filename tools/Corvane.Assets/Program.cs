using Corvane.Assets.Chords;

namespace Corvane.Assets;

public static class Program
{
    public static int Main(string[] args) => args switch
    {
        ["chords", .. var rest] => ChordTableGenerator.Run(rest.Length > 0 ? rest[0] : ChordTableGenerator.DefaultOutput),
        _ => 0,
    };
}
