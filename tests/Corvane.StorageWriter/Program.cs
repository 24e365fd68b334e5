using Brolt.Kit.EventKit;
using Corvane.Engine.Core;
using Corvane.Platform.CrashLog;

// Writes one generation after another through the game's own storage (preferences, the offline events file,
// the crash log) into the data folder it is given, and says "stored N" once generation N is all on disk,
// until it is killed. It goes on from the generation it finds, so each run must find the last one it said.
// With "exit", it asks for the offline events file to be written while the background writer is still busy, and
// ends at once: what it asked for must be on disk all the same.
if (args.Length is not (1 or 2) || (args.Length == 2 && args[1] != "exit"))
{
    Console.Error.WriteLine("usage: Corvane.StorageWriter DATA_DIR [exit]");
    return 2;
}

EngineApp.Install(new EngineApp(args[0], Path.Combine(args[0], "assets")));
Log.Sink = TextWriter.Null;
if (args.Length == 2)
{
    BackgroundWrites.Replace(Path.Combine(args[0], "slow.dat"), () =>
    {
        Thread.Sleep(300);
        return [1];
    });
    var written = new List<Event>();
    for (var i = 1; i <= 20; i++)
    {
        written.Add(new Event.Builder("exit", i.ToString(System.Globalization.CultureInfo.InvariantCulture)).Build());
        new EventStorage().WriteInBackground([.. written]);
    }

    return 0;
}

var preferences = EngineApp.Current.Preferences;
var events = new EventStorage();
var generation = preferences.GetInt("generation");
while (true)
{
    generation++;

    // Sizes change with each generation, so a torn write could not pass for a whole one.
    preferences.SetInt("generation", generation);
    preferences.SetString("padding", new string('p', generation * 37 % 4000));
    preferences.Save();

    var stored = events.Read();
    stored.Add(new Event.Builder("generation", generation.ToString(System.Globalization.CultureInfo.InvariantCulture)).Put("generation", generation).Build());
    // As the game writes it: on the background writer, which the kill may catch mid-write.
    events.WriteInBackground(stored.Count > 300 ? stored[^300..] : stored);
    BackgroundWrites.Flush(events.FilePath);

    CrashReporter.Log("generation " + generation);
    Console.Out.WriteLine("stored " + generation);
    Console.Out.Flush();
}
