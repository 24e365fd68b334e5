using System.Numerics;
using Corvane.Engine.Input;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.Text;
using SkiaSharp;

namespace Corvane.Engine.Ui;

/// <summary>
/// A control that shows the chosen one of its <see cref="Options"/>. A tap opens the list of options in a layer above
/// everything; choosing one, tapping outside the list or the back key closes it. The list scrolls when it is long.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>Sorting order of the open list's layer: above every screen, below the system's alerts.</summary>
    public const int ListSortingOrder = 20000;

    private const float ListPadding = 8f;
    private Label? _caption;
    private SceneObject? _arrow;
    private SceneObject? _list;
    private bool _built;
    private int _value;

    /// <summary>The texts to choose from; call <see cref="RefreshShownValue"/> after changing them.</summary>
    public List<string> Options { get; } = [];

    /// <summary>Index of the chosen option, kept within the options there are.</summary>
    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The chosen option's text, empty when there are no options.</summary>
    public string SelectedText => _value < Options.Count ? Options[_value] : string.Empty;

    /// <summary>The label showing the chosen option; a default one is made on first use.</summary>
    public Label Caption
    {
        get
        {
            BuildParts();
            return _caption!;
        }

        set => _caption = value;
    }

    /// <summary>The sign that the control opens a list; a chevron unless given.</summary>
    public SceneObject Arrow
    {
        get
        {
            BuildParts();
            return _arrow!;
        }

        set => _arrow = value;
    }

    public float ItemHeight { get; set; } = 72f;

    /// <summary>Past this height the list scrolls.</summary>
    public float MaxListHeight { get; set; } = 440f;

    /// <summary>Drawn behind the open list in place of the default panel (sliced when it has a border).</summary>
    public Sprite? ListSprite { get; set; }

    public bool IsExpanded => _list is { IsDestroyed: false };

    /// <summary>Raised with the new index when the player chooses another option, or <see cref="Value"/> changes it.</summary>
    public event Action<int>? ValueChanged;

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    /// <summary>Shows the chosen option's text again, after the options or the value changed.</summary>
    public void RefreshShownValue() => Caption.Text = SelectedText;

    /// <summary>Opens the list, when there is something to choose.</summary>
    public void Show()
    {
        if (IsExpanded || Options.Count == 0 || !Interactable || !IsActiveAndEnabled)
        {
            return;
        }

        var root = Object;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        var layer = new SceneObject("Dropdown List", root);
        layer.Layout.Stretch();
        layer.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = ListSortingOrder });
        var blocker = new SceneObject("Blocker", layer);
        blocker.Layout.Stretch();
        blocker.AddComponent(WidgetStyle.HitArea());
        var close = blocker.AddComponent<Button>();
        close.PressedScale = 1f;
        close.Clicked += Hide;
        _list = layer;
        BuildList(layer, root.Layout.Rect);
    }

    public void Hide()
    {
        _list?.Destroy();
        _list = null;
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData data)
    {
        if (Interactable && IsActiveAndEnabled)
        {
            Show();
        }
    }

    protected override void OnCreate()
    {
        BuildParts();
        RefreshShownValue();
    }

    protected override void OnUpdate(float deltaTime)
    {
        base.OnUpdate(deltaTime);
        if (IsExpanded && World.Input.WasPressed(Key.Escape))
        {
            World.Input.Consume(Key.Escape);
            Hide();
        }
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        Hide();
    }

    protected override void OnDestroyed() => Hide();

    private void Set(int value, bool notify)
    {
        var next = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
        if (next == _value)
        {
            return;
        }

        _value = next;
        if (_built)
        {
            RefreshShownValue();
        }

        if (notify)
        {
            WidgetEvents.Raise(ValueChanged, next, this);
        }
    }

    private void Choose(int index)
    {
        Hide();
        Value = index;
    }

    // The list hangs below the control, or above it when the screen has no room below.
    private void BuildList(SceneObject layer, SKRect screen)
    {
        var anchor = Object.Layout.Rect;
        var height = Math.Min((Options.Count * ItemHeight) + (2 * ListPadding), MaxListHeight);
        var below = anchor.Bottom + 6;
        var top = below + height <= screen.Bottom ? below : Math.Max(screen.Top, anchor.Top - 6 - height);
        var list = new SceneObject("List", layer);
        list.Layout.Place(Vector2.Zero, new Vector2(anchor.Width, height), new Vector2(anchor.Left - screen.Left, top - screen.Top), Vector2.Zero);
        var background = WidgetStyle.RaisedPanel(18);
        background.Sprite = ListSprite;
        background.Type = ListSprite is { HasBorder: true } ? ImageType.Sliced : ImageType.Simple;
        list.AddComponent(background);

        var viewport = new SceneObject("Viewport", list);
        viewport.Layout.Stretch(ListPadding, ListPadding, ListPadding, ListPadding);
        viewport.AddComponent(new RectMask { CornerRadius = 12 });
        var scroll = list.AddComponent(new ScrollView { Horizontal = false, Viewport = viewport });
        var content = scroll.Content;
        content.AddComponent(new VerticalLayoutGroup { ControlChildWidth = true, ControlChildHeight = true });
        content.AddComponent(new ContentSizeFitter { FitHeight = true });

        // Laid out already, so the chosen option can be scrolled into view before the first frame.
        var contentHeight = Options.Count * ItemHeight;
        var viewHeight = height - (2 * ListPadding);
        content.Layout.SizeDelta = new Vector2(0, contentHeight);
        var scrolled = (_value * ItemHeight) - ((viewHeight - ItemHeight) / 2);
        content.Layout.AnchoredPosition = new Vector2(0, -Math.Clamp(scrolled, 0, Math.Max(0, contentHeight - viewHeight)));

        for (var i = 0; i < Options.Count; i++)
        {
            AddItem(content, i);
        }
    }

    private void AddItem(SceneObject content, int index)
    {
        var chosen = index == _value;
        var item = new SceneObject("Item " + index, content);
        item.AddComponent(new LayoutElement { PreferredHeight = ItemHeight });
        item.AddComponent(new Image { Color = chosen ? WidgetStyle.Highlight : SKColors.Transparent, CornerRadius = 12 });
        var button = item.AddComponent(new Button { PressedScale = 0.98f });
        button.Clicked += () => Choose(index);

        var label = new SceneObject("Label", item);
        label.Layout.Stretch(20, 0, 64, 0);
        label.AddComponent(new Label
        {
            Text = Options[index],
            FontSize = WidgetStyle.FontSize,
            Bold = chosen,
            AutoSize = true,
            Wrap = false,
            Alignment = TextAlignment.Left,
            Color = WidgetStyle.Text,
        });

        if (chosen)
        {
            var check = new SceneObject("Check", item);
            check.Layout.Place(new Vector2(1, 0.5f), new Vector2(32, 32), new Vector2(-20, 0), new Vector2(1, 0.5f));
            check.AddComponent(new Glyph { Shape = GlyphShape.Check, Color = WidgetStyle.Accent });
        }
    }

    // Parts the caller did not give: a raised panel, a left-aligned caption and a chevron at the right.
    private void BuildParts()
    {
        if (_built)
        {
            return;
        }

        _built = true;
        if (Object.GetComponent<Graphic>() is null)
        {
            Object.AddComponent(WidgetStyle.RaisedPanel(16));
        }

        if (_caption is null)
        {
            var caption = new SceneObject("Label", Object);
            caption.Layout.Stretch(24, 0, 72, 0);
            _caption = caption.AddComponent(new Label
            {
                FontSize = WidgetStyle.FontSize,
                AutoSize = true,
                Wrap = false,
                Alignment = TextAlignment.Left,
                Color = WidgetStyle.Text,
            });
        }

        if (_arrow is null)
        {
            _arrow = new SceneObject("Arrow", Object);
            _arrow.Layout.Place(new Vector2(1, 0.5f), new Vector2(30, 30), new Vector2(-24, 0), new Vector2(1, 0.5f));
            _arrow.AddComponent(new Glyph { Shape = GlyphShape.Chevron, Color = WidgetStyle.TextDim });
        }
    }
}
