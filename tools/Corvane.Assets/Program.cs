using Corvane.Assets.Art;
using Corvane.Assets.Fonts;
using Corvane.Assets.Instruments;
using Corvane.Assets.Output;
using Corvane.Assets.Previews;
using Corvane.Assets.Skins;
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

        var skins = new SkinBuilder(output);
        foreach (var family in SkinFamilies.All)
        {
            Console.WriteLine(skins.Build(family));
        }

        foreach (var line in new FontPackager(output).Package().Concat(new BrandArt(output).Build()))
        {
            Console.WriteLine(line);
        }

        return 0;
    }
}
