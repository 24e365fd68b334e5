using Corvane.Assets.Instruments;
using Corvane.Assets.Output;

namespace Corvane.Assets;

public static class Program
{
    public static int Main(string[] args)
    {
        var output = new OutputTree(args.Length > 0 ? args[0] : "assets");
        var instruments = new InstrumentBuilder(output);
        foreach (var model in GuitarModels.All)
        {
            Console.WriteLine(instruments.Build(model));
        }

        return 0;
    }
}
