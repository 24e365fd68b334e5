/*
 * Checks how PersistableSO copies an object's public fields to and from a JSON string stored as a
 * value file. The tests seed or read that value directly through LocalValueFiles, so they pin the
 * stored text and not just a round trip. A load either applies the fields the text names or, when
 * the text or its root cannot be read, leaves the target as it was.
 */
using Corvane.Kits.Storage;

namespace Corvane.Kits.Tests.Storage;

[Collection(AppState.Collection)]
public sealed class PersistableSOTests : IDisposable
{
    private readonly AppState _app = new();

    public enum Tone
    {
        Warm = 0,
        Bright = 1,
    }

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Save_writes_public_fields_in_order_as_compact_json_inside_a_string_root()
    {
        new PersistableSO("Prefs").Save(new Prefs { Volume = 7, Tone = Tone.Bright, Name = "a b" });

        Assert.Equal(_app.PathOf("/Prefs.pso"), new PersistableSO("Prefs").FilePath);
        Assert.Equal("""{"Volume":7,"Tone":1,"Name":"a b"}""", LocalValueFiles.String("/Prefs.pso").ReadOr(""));
    }

    [Fact]
    public void Load_sets_the_fields_the_text_names_and_ignores_other_members()
    {
        // Volume and Name are absent from the text, so they keep 3 and "default", while "Hidden"
        // matches only a get-only property and must not cause a failure.
        LocalValueFiles.String("/Prefs.pso").Write("""{"Tone":1,"Unknown":[1,2],"Hidden":5}""");
        var target = new Prefs { Volume = 3 };

        new PersistableSO("Prefs").Load(target);

        Assert.Equal((3, Tone.Bright, "default"), (target.Volume, target.Tone, target.Name));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("""{"Volume":1,"Tone":"Bright"}""")]
    [InlineData("""{"Volume":1,"Tone":9}""")]
    [InlineData("""{"Volume":1.5}""")]
    public void A_text_that_cannot_be_read_whole_leaves_the_target_unchanged(string text)
    {
        // Two of the texts hold a valid Volume of 1 before a bad Tone, so a Volume still at 3
        // shows that nothing is applied until the whole text has been read.
        LocalValueFiles.String("/Prefs.pso").Write(text);
        var target = new Prefs { Volume = 3 };

        new PersistableSO("Prefs").Load(target);

        Assert.Equal((3, Tone.Warm), (target.Volume, target.Tone));
    }

    [Fact]
    public void A_root_that_is_not_a_string_leaves_the_target_unchanged()
    {
        LocalValueFiles.Int32("/Prefs.pso").Write(1);
        var target = new Prefs { Volume = 3 };

        new PersistableSO("Prefs").Load(target);

        Assert.Equal(3, target.Volume);
    }

    private sealed class Prefs
    {
        public int Volume;
        public Tone Tone;
        public string Name = "default";
        private readonly int _hidden = 0;

        public int Hidden => _hidden;
    }
}
