/*
 * Drives text fields with simulated taps, keys and typed text, and checks their text, caret, focus
 * and events. A test makes its own world, gets a field from MakeField and taps it to focus it,
 * queues input, then steps the host, because the queued input takes effect when a frame runs.
 * Focus moves between this field and a second one on the same canvas, or is dropped by a tap on an
 * empty point.
 */
using System.Numerics;
using Corvane.Engine.Input;
using Corvane.Engine.Ui;

namespace Corvane.Engine.Tests.Ui;

public class TextFieldTests
{
    // Each step is typed text, or a key in braces, given a frame of its own.
    [Theory]
    [InlineData(TextContentType.Standard, 0, "heXll", 3, "hello", "{Backspace}", "{Left}", "{Left}", "X")]
    [InlineData(TextContentType.Standard, 0, "bcd", 3, "abc", "{Home}", "{Delete}", "{End}", "d", "{Right}")]
    [InlineData(TextContentType.Standard, 0, "abc", 3, "a\tb\nc\r")]
    [InlineData(TextContentType.Standard, 5, "abcde", 5, "abc", "defgh", "ij")]
    [InlineData(TextContentType.Standard, 3, "ab", 2, "ab😀")]
    [InlineData(TextContentType.Standard, 0, "a", 1, "a😀", "{Backspace}")]
    [InlineData(TextContentType.Standard, 0, "😀a", 0, "😀a", "{Home}", "{Right}", "{Left}")]
    [InlineData(TextContentType.EmailAddress, 0, "john.doe@example.com", 20, "jo hn.doe@@exa mple.com")]
    [InlineData(TextContentType.Password, 0, "s3cret!", 7, "s3cret!")]
    public void TypingAndEditingKeysChangeTheText(TextContentType type, int limit, string expected, int caret, params string[] steps)
    {
        using var t = new TestWorld();
        var field = MakeField(t, type, limit);
        var values = new List<string>();
        // Subscribed before the first input, so the last entry is the newest value the field
        // announced.
        field.ValueChanged += values.Add;
        t.Host.Tap(new Vector2(640, 360));

        foreach (var step in steps)
        {
            // A step such as "{Backspace}" loses its first and last character and is parsed as a
            // Key name; an unknown name throws. Typed text in a row therefore cannot start with a
            // brace.
            if (step.StartsWith('{'))
            {
                t.World.Input.KeyDown(Enum.Parse<Key>(step[1..^1]));
            }
            else
            {
                t.World.Input.Type(step);
            }

            // A frame per step settles the order: each key acts on the text left by the step
            // before it.
            t.Host.Step();
        }

        // In the first row Backspace turns "hello" into "hell", two Lefts take the caret from 4 to
        // 2, and X gives "heXll" with the caret at 3. An emoji is two UTF-16 units, so with a
        // limit of 3 it does not fit after "ab" and is refused whole, not split.
        Assert.Equal(expected, field.Text);
        Assert.Equal(caret, field.CaretPosition);
        // Needs at least one change in every row, since indexing an empty list from its end
        // throws.
        Assert.Equal(expected, values[^1]);
        // Masking affects the label alone: Text keeps "s3cret!" while the label shows seven
        // bullets.
        Assert.Equal(type == TextContentType.Password ? new string('•', expected.Length) : expected, field.TextLabel.Text);
    }

    [Fact]
    public void FocusComesWithATapAndGoesWithATapElsewhereOrEnter()
    {
        using var t = new TestWorld();
        var field = MakeField(t, TextContentType.Standard, 0);
        field.Placeholder = "E-mail";
        // Fields 70 high centred at 360 and 500 span 325 to 395 and 465 to 535, so no tap can hit
        // both.
        var other = UiCanvas.Place(field.Object.Parent!, "password", new Vector2(640, 500), new Vector2(400, 70)).AddComponent(new TextField());
        var ended = new List<string>();
        var submitted = new List<string>();
        field.EditEnded += ended.Add;
        field.Submitted += submitted.Add;

        // Unfocused, typing goes nowhere; the placeholder shows while the field is empty.
        t.World.Input.Type("lost");
        t.Host.Step();
        Assert.Equal(string.Empty, field.Text);
        Assert.True(field.PlaceholderLabel.Enabled);
        Assert.False(t.World.Input.WantsTextInput);

        t.Host.Tap(new Vector2(640, 360));
        Assert.True(field.IsFocused);
        Assert.True(t.World.Input.WantsTextInput);
        t.World.Input.Type("ada");
        t.Host.Step();
        Assert.False(field.PlaceholderLabel.Enabled);

        // A tap on another field moves the focus there.
        t.Host.Tap(new Vector2(640, 500));
        Assert.False(field.IsFocused);
        Assert.True(other.IsFocused);
        Assert.True(t.World.Input.WantsTextInput);
        // Losing the focus to another field ends the edit without submitting it; the later check
        // on submitted holds only the value sent by Enter.
        Assert.Equal(["ada"], ended);

        // Focus set from code must also be exclusive: focusing one field takes it from the other.
        other.Focus();
        field.Focus();
        Assert.False(other.IsFocused);
        t.World.Input.KeyDown(Key.Enter);
        t.Host.Step();
        Assert.False(field.IsFocused);
        Assert.False(t.World.Input.WantsTextInput);
        // Ending an edit is reported even when the text did not change, hence "ada" a second time.
        Assert.Equal(["ada", "ada"], ended);
        Assert.Equal(["ada"], submitted);

        // A tap puts the caret at the nearest character.
        t.Host.Tap(new Vector2(450, 360));
        // The field is 400 wide around 640, so its left edge is at 440 and a tap at 450 lands
        // nearest to the start of the text.
        Assert.Equal(0, field.CaretPosition);
        t.Host.Tap(new Vector2(100, 100));
        Assert.False(field.IsFocused);
    }

    /// <summary>
    /// A frame can carry typing and a click on another field: what was typed before the click belongs to the field
    /// that had the focus then, what came after it to the field clicked.
    /// </summary>
    [Theory]
    [InlineData("before", "", "before", "")]
    [InlineData("", "after", "", "after")]
    [InlineData("be", "fore", "be", "fore")]
    public void TypingInTheFrameOfAClickGoesToTheFieldFocusedWhenItWasTyped(string before, string after, string first, string second)
    {
        using var t = new TestWorld();
        var field = MakeField(t, TextContentType.Standard, 0);
        var other = UiCanvas.Place(field.Object.Parent!, "password", new Vector2(640, 500), new Vector2(400, 70)).AddComponent(new TextField());
        t.Host.Tap(new Vector2(640, 360));
        Assert.True(field.IsFocused);

        var input = t.World.Input;
        // Nothing steps the host until all four inputs are queued, so a single frame has to sort
        // them by the order in which they came.
        input.Type(before);
        input.Down(0, new Vector2(640, 500), t.Host.Now);
        input.Up(0, new Vector2(640, 500), t.Host.Now);
        input.Type(after);
        t.Host.Step();

        Assert.True(other.IsFocused);
        Assert.Equal(first, field.Text);
        Assert.Equal(second, other.Text);
    }

    /// <summary>A press outside ends the field's editing, but not before it takes what was typed ahead of the press.</summary>
    [Fact]
    public void TextTypedJustBeforeAPressElsewhereIsKept()
    {
        using var t = new TestWorld();
        var field = MakeField(t, TextContentType.Standard, 0);
        t.Host.Tap(new Vector2(640, 360));

        t.World.Input.Type("kept");
        t.World.Input.Down(0, new Vector2(100, 100), t.Host.Now);
        // No matching Up is sent: the press alone must drop the focus, which leaves this text with
        // no field to go to.
        t.World.Input.Type("lost");
        t.Host.Step();

        Assert.False(field.IsFocused);
        Assert.Equal("kept", field.Text);
    }

    /// <summary>
    /// Type and limit are set before the component is attached. A limit of 0 means no limit, as the
    /// rows with 0 that accept longer text show.
    /// </summary>
    private static TextField MakeField(TestWorld t, TextContentType type, int limit)
    {
        var root = UiCanvas.Create(t);
        var obj = UiCanvas.Place(root, "field", new Vector2(640, 360), new Vector2(400, 70));
        return obj.AddComponent(new TextField { ContentType = type, CharacterLimit = limit });
    }
}
