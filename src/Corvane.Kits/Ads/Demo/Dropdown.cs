using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace BroltKits.BaseAds.Demo;

/// <summary>
/// A caption that opens a list of options; picking one sets the caption and closes the list. The scene sets the
/// caption, the list's container and how a row looks.
/// </summary>
public sealed class Dropdown : SceneComponent
{
    private readonly List<string> _options = [];

    public event Action<int>? OnValueChanged;

    public Label CaptionText { get; set; } = null!;

    /// <summary>Holds the rows; shown while the list is open.</summary>
    public SceneObject List { get; set; } = null!;

    /// <summary>Makes the row of one option under the list, at its index.</summary>
    public Func<SceneObject, string, int, Button> RowFactory { get; set; } = null!;

    public IReadOnlyList<string> Options => _options;

    public int Value { get; private set; }

    public bool IsOpen => List.ActiveSelf;

    public void ClearOptions()
    {
        _options.Clear();
        foreach (var row in List.Children.ToArray())
        {
            row.Destroy();
        }

        Value = 0;
        CaptionText.Text = string.Empty;
    }

    public void AddOptions(IEnumerable<string> options)
    {
        foreach (var option in options)
        {
            var index = _options.Count;
            _options.Add(option);
            RowFactory(List, option, index).Clicked += () => Select(index);
        }
    }

    /// <summary>Opens or closes the list, as a tap on the caption does.</summary>
    public void Toggle() => List.SetActive(!List.ActiveSelf && _options.Count > 0);

    public void Select(int index)
    {
        Value = index;
        CaptionText.Text = _options[index];
        List.SetActive(false);
        OnValueChanged?.Invoke(index);
    }
}
