/*
 * Keeps one selected flag and shows it through a border and two title containers that are switched
 * in opposition. SetSelectedGuitar stores the flag and draws it at once only on an active cell;
 * otherwise OnActivate draws it later. A tap leaves the flag alone and only reports the model, so
 * the listener decides which cell is marked.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Brolt.Guitar.Configuration;

/// <summary>One guitar's cell on the configuration screen: its picture and name, framed when it is the marked guitar.</summary>
public sealed class GuitarCell : SceneComponent
{
    private bool _isSelectedState;

    public event Action<IGuitar>? OnGuitarCellClicked;

    public Image? _selectedBorder { get; set; }

    public SceneObject? _titleContainerSelected { get; set; }

    public SceneObject? _titleContainerNotSelected { get; set; }

    public Guitar? _guitarModel { get; set; }

    /// <summary>The cell's button; a tap raises <see cref="OnGuitarCellClicked"/>.</summary>
    public Button? _button { get; set; }

    public bool IsSelectedState => _isSelectedState;

    public IGuitar? GetGuitarModel() => _guitarModel;

    public void SetSelectedGuitar(bool isSelectedState)
    {
        // An unchanged flag needs no redraw, since activation has drawn it or will.
        if (_isSelectedState == isSelectedState)
        {
            return;
        }

        _isSelectedState = isSelectedState;
        if (IsActiveAndEnabled)
        {
            ShowState();
        }
    }

    public void OnGuitarClicked()
    {
        // A cell without a model ignores taps, as listeners are promised a guitar that is not
        // null.
        if (_guitarModel is not null)
        {
            OnGuitarCellClicked?.Invoke(_guitarModel);
        }
    }

    protected override void OnCreate()
    {
        if (_button is not null)
        {
            _button.Clicked += OnGuitarClicked;
        }
    }

    protected override void OnActivate() => ShowState();

    private void ShowState()
    {
        if (_selectedBorder is not null)
        {
            _selectedBorder.Enabled = _isSelectedState;
        }

        _titleContainerSelected?.SetActive(_isSelectedState);
        _titleContainerNotSelected?.SetActive(!_isSelectedState);
    }
}
