using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Ui;

/// <summary>
/// Turns a horizontal <see cref="ScrollView"/> into a page carousel. The content's active children are the pages,
/// laid side by side, each as large as the viewport. On release the carousel eases to the nearest page, or to the
/// next one in the direction of a flick; given one toggle per page, it keeps the current page's toggle on.
/// </summary>
public sealed class PageSnapper : SceneComponent, ILayoutController
{
    // A swipe shorter than this is judged by its average speed: the smoothed release speed lags a quick one.
    private const double QuickSwipeSeconds = 0.3;

    private ScrollView? _scroll;
    private IReadOnlyList<Toggle>? _toggles;
    private int _currentPage;
    private bool _easing;
    private float _from;
    private float _to;
    private float _elapsed;
    private float _pageWidth;
    private double _dragStartTime;
    private float _dragStartX;

    /// <summary>The scroll view on the same object; one that scrolls only sideways is added when there is none.</summary>
    public ScrollView Scroll => _scroll ??= GetComponent<ScrollView>() ?? Object.AddComponent(new ScrollView { Vertical = false });

    /// <summary>Seconds the ease to a page takes.</summary>
    public float SnapDuration { get; set; } = 0.3f;

    /// <summary>Swipe speed, in canvas units per second, past which a drag turns the page however short it was.</summary>
    public float FlickSpeed { get; set; } = 800f;

    public int PageCount
    {
        get
        {
            var count = 0;
            var pages = Scroll.Content.Children;
            for (var i = 0; i < pages.Count; i++)
            {
                if (pages[i].ActiveSelf)
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>The page shown, or being eased to.</summary>
    public int CurrentPage => _currentPage;

    /// <summary>Raised with the new page as soon as the carousel sets off towards it.</summary>
    public event Action<int>? PageChanged;

    /// <summary>One toggle per page, in page order; the current page's is switched on and the others off.</summary>
    public IReadOnlyList<Toggle>? PageToggles
    {
        get => _toggles;
        set
        {
            _toggles = value;
            ShowPageOnToggles();
        }
    }

    /// <summary>Moves to a page, clamped to those there are; eased, or at once.</summary>
    public void GoToPage(int index, bool animate = true)
    {
        var count = PageCount;
        if (count == 0)
        {
            return;
        }

        var page = Math.Clamp(index, 0, count - 1);
        Scroll.StopMovement();
        if (page != _currentPage)
        {
            _currentPage = page;
            ShowPageOnToggles();
            WidgetEvents.Raise(PageChanged, page, this);
        }

        var target = count > 1 ? (float)page / (count - 1) : 0;
        if (animate && SnapDuration > 0)
        {
            _from = Scroll.NormalizedPosition.X;
            _to = target;
            _elapsed = 0;
            _easing = true;
        }
        else
        {
            _easing = false;
            SetPosition(target);
        }
    }

    void ILayoutController.ApplyLayout()
    {
        var view = Scroll.Viewport.Layout.Rect;
        var content = Scroll.Content;
        var pages = content.Children;
        var x = 0f;
        for (var i = 0; i < pages.Count; i++)
        {
            if (!pages[i].ActiveSelf)
            {
                continue;
            }

            var layout = pages[i].Layout;
            layout.AnchorMin = Vector2.Zero;
            layout.AnchorMax = new Vector2(0, 1);
            layout.Pivot = Vector2.Zero;
            layout.SizeDelta = new Vector2(view.Width, 0);
            layout.AnchoredPosition = new Vector2(x, 0);
            x += view.Width;
        }

        var box = content.Layout;
        box.AnchorMin = Vector2.Zero;
        box.AnchorMax = new Vector2(0, 1);
        box.Pivot = Vector2.Zero;
        box.SizeDelta = new Vector2(x, 0);

        // A resized viewport keeps the current page in view.
        if (view.Width != _pageWidth)
        {
            _pageWidth = view.Width;
            if (!Scroll.IsDragging && !_easing)
            {
                box.AnchoredPosition = new Vector2(-_currentPage * view.Width, 0);
            }
        }
    }

    protected override void OnActivate()
    {
        Scroll.DragStarted += BeginDrag;
        Scroll.DragEnded += Snap;
    }

    protected override void OnDeactivate()
    {
        Scroll.DragStarted -= BeginDrag;
        Scroll.DragEnded -= Snap;
        _easing = false;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (_easing)
        {
            _elapsed += deltaTime;
            var t = Easing.Apply(Ease.OutCubic, _elapsed / SnapDuration);
            SetPosition(_from + ((_to - _from) * t));
            _easing = t < 1;
            return;
        }

        // At rest between pages (after the wheel, or a position set from outside): settle on a page,
        // the next one in the direction moved unless the content came more than half-way to another.
        var count = PageCount;
        if (count < 2 || Scroll.IsDragging || Scroll.Velocity != Vector2.Zero)
        {
            return;
        }

        var at = Scroll.NormalizedPosition.X * (count - 1);
        var nearest = (int)MathF.Round(at);
        if (Math.Abs(at - nearest) < 0.001f)
        {
            return;
        }

        if (nearest == _currentPage && Math.Abs(at - _currentPage) > 0.02f)
        {
            nearest = _currentPage + Math.Sign(at - _currentPage);
        }

        GoToPage(nearest);
    }

    private void Snap()
    {
        var count = PageCount;
        if (count == 0)
        {
            return;
        }

        var at = Scroll.NormalizedPosition.X * Math.Max(1, count - 1);
        var seconds = Time.UnscaledTime - _dragStartTime;
        var speed = seconds > 0 && seconds <= QuickSwipeSeconds
            ? (float)((Scroll.Content.Layout.AnchoredPosition.X - _dragStartX) / seconds)
            : Scroll.Velocity.X;
        var page = Math.Abs(speed) > FlickSpeed
            ? speed < 0 ? (int)MathF.Floor(at) + 1 : (int)MathF.Ceiling(at) - 1
            : (int)MathF.Round(at);
        GoToPage(page);
    }

    private void BeginDrag()
    {
        _easing = false;
        _dragStartTime = Time.UnscaledTime;
        _dragStartX = Scroll.Content.Layout.AnchoredPosition.X;
    }

    private void SetPosition(float x) => Scroll.NormalizedPosition = new Vector2(x, Scroll.NormalizedPosition.Y);

    private void ShowPageOnToggles()
    {
        if (_toggles is null)
        {
            return;
        }

        if (_currentPage < _toggles.Count)
        {
            _toggles[_currentPage].IsOn = true;
        }

        for (var i = 0; i < _toggles.Count; i++)
        {
            if (i != _currentPage)
            {
                _toggles[i].IsOn = false;
            }
        }
    }
}
