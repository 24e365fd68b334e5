using System.Collections;
using System.Numerics;
using Corvane.Engine.Core;
using Corvane.Engine.Net;
using Corvane.Engine.Scenes;
using Corvane.Engine.Text;
using Corvane.Engine.Ui;
using SkiaSharp;

namespace Corvane.Platform.WebView;

/// <summary>
/// The in-app web view: fetches a page with its request headers and shows its title, text and links in a
/// frame above the app. A link whose scheme was registered is reported as a message instead of followed;
/// a page that fails is reported as an error; the close button asks whether the view may close.
/// </summary>
public sealed class WebViewObject : SceneComponent
{
    /// <summary>Draw order of the view: above the app's loading overlay, below its alerts.</summary>
    public const int SortingOrder = 25000;

    private readonly HashSet<string> _schemes = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);
    private Action<string>? _onMessage;
    private Action<int, string>? _onError;
    private Func<bool>? _onShouldClose;
    private SceneObject? _root;
    private SceneObject? _frameObject;
    private Label? _title;
    private Label? _content;
    private SceneObject? _spinner;
    private WebPage? _page;
    private SKRectI _frame = new(0, 0, 640, 480);
    private bool _spinnerOn;
    private string? _headerOrigin;
    private string? _pageUrl;

    /// <summary>The page on show, once loaded.</summary>
    public WebPage? Page => _page;

    public bool IsVisible => _root is { ActiveSelf: true };

    /// <param name="onMessage">A registered scheme's link, as its whole address.</param>
    /// <param name="onError">A page that could not be loaded: its status code (0 without an answer) and the error.</param>
    /// <param name="onShouldClose">The user closes the view: true lets it close.</param>
    public void Init(Action<string> onMessage, Action<int, string> onError, Func<bool> onShouldClose)
    {
        _onMessage = onMessage;
        _onError = onError;
        _onShouldClose = onShouldClose;
    }

    public void RegisterUrlScheme(string scheme) => _schemes.Add(scheme);

    /// <summary>The view's rectangle in screen pixels from the top-left corner.</summary>
    public void SetFrame(int x, int y, int width, int height)
    {
        _frame = SKRectI.Create(x, y, Math.Max(1, width), Math.Max(1, height));
        Place();
    }

    public void SetHeader(string name, string value) => _headers[name] = value;

    public void SetLoadingSpinner(bool on) => _spinnerOn = on;

    /// <summary>Loads the owner's page; its headers go to that page's site only, never to a site a link leads to.</summary>
    public void LoadUrl(string url)
    {
        _headerOrigin = Origin(url);
        StartRoutine(Load(WebRequest.Get(url)));
    }

    /// <summary>Fades the view in over <paramref name="seconds"/>.</summary>
    public void Show(float seconds)
    {
        var root = Root();
        root.SetActive(true);
        StartRoutine(Fade(root.GetComponent<CanvasGroup>()!, 0, 1, seconds, null));
    }

    /// <summary>Fades the view out, then calls <paramref name="done"/>.</summary>
    public void Hide(float seconds, Action? done)
    {
        if (_root is not { } root || !IsActiveAndEnabled)
        {
            done?.Invoke();
            return;
        }

        StartRoutine(Fade(root.GetComponent<CanvasGroup>()!, root.GetComponent<CanvasGroup>()!.Alpha, 0, seconds, () =>
        {
            root.SetActive(false);
            done?.Invoke();
        }));
    }

    /// <summary>Follows a link of the page as a tap on it would.</summary>
    public void Follow(string url)
    {
        var scheme = url.Split(':', 2)[0];
        if (_schemes.Contains(scheme))
        {
            _onMessage?.Invoke(url);
        }
        else if (scheme is "https" or "http")
        {
            StartRoutine(Load(WebRequest.Get(url)));
        }
    }

    /// <summary>Sends a form of the page as its button would: its fields, form-encoded, to its address on the page's site.</summary>
    public void Submit(WebForm form)
    {
        ArgumentNullException.ThrowIfNull(form);
        if (_pageUrl is null || !Uri.TryCreate(new Uri(_pageUrl), form.Action, out var target))
        {
            return;
        }

        var body = string.Join("&", form.Fields.Select(field => Uri.EscapeDataString(field.Key) + "=" + Uri.EscapeDataString(field.Value)));
        StartRoutine(Load(WebRequest.Post(target.AbsoluteUri, body, "application/x-www-form-urlencoded")));
    }

    /// <summary>The close button: the view closes when its owner agrees.</summary>
    public void RequestClose()
    {
        if (_onShouldClose?.Invoke() ?? true)
        {
            Hide(0, () => Object.RemoveComponent(this));
        }
    }

    protected override void OnDestroyed() => _root?.Destroy();

    private IEnumerator Load(WebRequest request)
    {
        Root();
        _spinner!.SetActive(_spinnerOn);
        _content!.Text = string.Empty;
        using var _ = request;
        var url = request.Url;
        if (_headerOrigin is not null && Origin(url) == _headerOrigin)
        {
            foreach (var (name, value) in _headers)
            {
                request.SetRequestHeader(name, value);
            }
        }

        request.Timeout = 30;
        request.FollowRedirects = false;
        request.SendWebRequest();
        while (!request.IsDone)
        {
            yield return null;
        }

        _spinner.SetActive(false);

        // A page that sends the view on, to a registered scheme or another page, is followed like a link.
        if (request.ResponseCode is >= 300 and < 400 && request.GetResponseHeader("Location") is { Length: > 0 } location)
        {
            Follow(Uri.TryCreate(new Uri(url), location, out var next) ? next.OriginalString : location);
            yield break;
        }

        if (request.IsNetworkError || request.IsHttpError)
        {
            var error = string.IsNullOrEmpty(request.Error) ? "The page could not be loaded." : request.Error;
            _title!.Text = "Page unavailable";
            _content.Text = error;
            _onError?.Invoke((int)request.ResponseCode, error);
            yield break;
        }

        _pageUrl = url;
        _page = WebPage.Read(request.Text);
        _title!.Text = _page.Title.Length > 0 ? _page.Title : new Uri(url).Host;
        _content.Text = _page.Markup;
    }

    private static string? Origin(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.GetLeftPart(UriPartial.Authority).ToLowerInvariant() : null;

    private static IEnumerator Fade(CanvasGroup group, float from, float to, float seconds, Action? done)
    {
        var elapsed = 0f;
        while (elapsed < seconds)
        {
            group.Alpha = from + ((to - from) * (elapsed / seconds));
            yield return null;
            elapsed += group.Time.UnscaledDeltaTime;
        }

        group.Alpha = to;
        done?.Invoke();
    }

    private SceneObject Root()
    {
        if (_root is { IsDestroyed: false })
        {
            return _root;
        }

        var root = World.Persistent.CreateObject("WebView");
        root.AddComponent(new Canvas { SortingOrder = SortingOrder });
        root.AddComponent(new PixelCanvas());
        root.AddComponent(new CanvasGroup { Alpha = 0 });
        root.SetActive(false);

        var panel = new SceneObject("Frame", root);
        panel.AddComponent(new Image { Color = WebViewStyle.Page, CornerRadius = 18, OutlineColor = WebViewStyle.PageRim });
        var bar = new SceneObject("Bar", panel);
        bar.Layout.Span(Vector2.Zero, new Vector2(1, 0), Vector2.Zero, new Vector2(0, 64));
        bar.AddComponent(new Image { Color = WebViewStyle.Bar, CornerRadius = 18 });
        var title = new SceneObject("Title", bar);
        title.Layout.Stretch(24, 0, 80, 0);
        _title = title.AddComponent(new Label { FontSize = 24, Bold = true, Color = WebViewStyle.TitleInk, Alignment = TextAlignment.Left, Wrap = false, AutoSize = true });
        var close = new SceneObject("Close", bar);
        close.Layout.Place(new Vector2(1, 0.5f), new Vector2(48, 48), new Vector2(-12, 0), new Vector2(1, 0.5f));
        close.AddComponent(new Image { Color = WebViewStyle.CloseFill, CornerRadius = 24 });
        var cross = new SceneObject("Cross", close);
        cross.Layout.Stretch();
        cross.AddComponent(new Label { Text = "✕", FontSize = 24, Color = WebViewStyle.CloseInk });
        close.AddComponent<Button>().Clicked += RequestClose;

        var content = new SceneObject("Content", panel);
        content.Layout.Stretch(28, 88, 28, 24);
        _content = content.AddComponent(new Label { FontSize = 24, Color = WebViewStyle.BodyInk, Alignment = TextAlignment.TopLeft, RichText = true, AutoSize = true, MinFontSize = 14 });
        _content.RaycastTarget = true;
        content.AddComponent(new LinkTaps(this));

        _spinner = new SceneObject("Loading", panel);
        _spinner.Layout.Stretch(0, 64, 0, 0);
        _spinner.AddComponent(new Label { Text = "Loading…", FontSize = 26, Color = WebViewStyle.FaintInk });
        _spinner.SetActive(false);
        _root = root;
        _frameObject = panel;
        Place();
        return root;
    }

    private void Place()
    {
        if (_frameObject is { } panel)
        {
            panel.Layout.Place(Vector2.Zero, new Vector2(_frame.Width, _frame.Height), new Vector2(_frame.Left, _frame.Top), Vector2.Zero);
        }
    }

    /// <summary>Turns a tap on a link of the page into <see cref="Follow"/>.</summary>
    private sealed class LinkTaps(WebViewObject owner) : SceneComponent, Corvane.Engine.Input.IPointerClickHandler
    {
        public void OnPointerClick(Corvane.Engine.Input.PointerEventData data)
        {
            if (GetComponent<Label>()?.LinkAtScreen(data.Position) is not { } id || owner.Page is not { } page)
            {
                return;
            }

            if (id.StartsWith(WebPage.FormLinkPrefix, StringComparison.Ordinal))
            {
                if (int.TryParse(id.AsSpan(WebPage.FormLinkPrefix.Length), out var form) && form >= 0 && form < page.Forms.Count)
                {
                    owner.Submit(page.Forms[form]);
                }
            }
            else if (int.TryParse(id, out var index) && index >= 0 && index < page.Links.Count)
            {
                owner.Follow(page.Links[index]);
            }
        }
    }
}
