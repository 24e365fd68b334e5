using Corvane.Assets.Instruments;
using Corvane.Assets.Output;
using Corvane.Assets.Previews;
using Corvane.Assets.Sounds;

namespace Corvane.Assets;

public static class Program
{
    public static int Main(string[] args)
    {
        var output = new OutputTree(args.Length > 0 ? args[0] : "assets");
        var instruments = new InstrumentBuilder(output);
        var previews = new PreviewBuilder(output);
        foreach (var model in GuitarModels.All)
        {
            Console.WriteLine(instruments.Build(model));
            Console.WriteLine(previews.Build(model));
        }

        foreach (var line in new SoundBuilder(output).Build())
        {
            Console.WriteLine(line);
        }

        return 0;
    }
}
