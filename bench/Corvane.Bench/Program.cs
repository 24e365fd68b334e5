namespace Corvane.Bench;

/// <summary>Measures the game's figures and prints each as "name value unit".</summary>
public static class Program
{
    public static int Main()
    {
        foreach (var measure in new Func<Figure>[] { MixerLoad.Measure, TouchToSound.Measure })
        {
            Console.WriteLine(measure());
        }

        return 0;
    }
}
