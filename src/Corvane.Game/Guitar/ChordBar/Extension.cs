/*
 * Builds a chord button by copying a template under a parent and filling in the chord's hash and
 * labels. The hash is what the chord bar later compares to decide which buttons to light.
 */
using Corvane.Engine.Scenes;

namespace Brolt.Guitar.ChordBar;

/// <summary>Makes chord buttons.</summary>
public static class Extension
{
    /// <summary>A new button for <paramref name="chord"/> from the template, as a child of <paramref name="parent"/>.</summary>
    public static ChordUI UI(this IChord chord, Func<SceneObject> template, SceneObject parent)
    {
        var copy = template();
        copy.SetParent(parent);
        var button = copy.GetComponent<ChordUI>() ?? throw new InvalidOperationException("A chord button template carries a ChordUI.");
        button.hash = chord.GetHash();
        var suffix = chord.GetSuffix();
        // A chord with key "A" and suffix "m" shows "A" and "m" in the two paired labels; without
        // a suffix, "A" goes to withoutSuffixLetter alone and the pair is hidden.
        if (string.IsNullOrEmpty(suffix))
        {
            Show(button.chordName, null);
            Show(button.chordSubName, null);
            Show(button.withoutSuffixLetter, chord.GetKey());
        }
        else
        {
            Show(button.chordName, chord.GetKey());
            Show(button.chordSubName, suffix);
            Show(button.withoutSuffixLetter, null);
        }

        return button;
    }

    private static void Show(Corvane.Engine.Ui.Label? label, string? text)
    {
        if (label is null)
        {
            return;
        }

        label.Text = text ?? string.Empty;
        // Null hides the label's whole object, whereas an empty text would leave it active. Both
        // branches set all three labels, so the template's own active states do not matter.
        label.Object.SetActive(text is not null);
    }
}
