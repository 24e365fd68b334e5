using System.Text.Json;

namespace Brolt.Kit.DynamicView;

/// <summary>
/// Reads a screen description and checks the layout that will be built: every record and key that the
/// builder needs must be there, so that a bad description is refused whole instead of half-built.
/// </summary>
public static class DescriptionReader
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = false,
        MaxDepth = 64,
    };

    /// <summary>The document's records, or null with the reason when it does not parse as a description.</summary>
    public static DeviceDescription? Parse(string text, out string? error)
    {
        try
        {
            var description = JsonSerializer.Deserialize<DeviceDescription>(text, Options);
            error = description is null ? "the document is not an object" : null;
            return description;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>The reason the layout cannot be built, or null when it is sound.</summary>
    public static string? Check(OrientationDescription? layout)
    {
        if (layout is null)
        {
            return "the orientation has no layout";
        }

        if (layout.Slides is null || layout.BackgroundElements is null || layout.ForegroundElements is null)
        {
            return "a layout needs slides, backgroundElements and foregroundElements";
        }

        for (var i = 0; i < layout.Slides.Count; i++)
        {
            if (CheckSlide(layout.Slides[i]) is { } problem)
            {
                return $"slide {i}: {problem}";
            }
        }

        return CheckSlide(layout.BackgroundElements) is { } back ? "backgroundElements: " + back
            : CheckSlide(layout.ForegroundElements) is { } front ? "foregroundElements: " + front
            : null;
    }

    private static string? CheckSlide(SlideDescription? slide)
    {
        if (slide?.Views is null)
        {
            return "a slide needs views";
        }

        for (var i = 0; i < slide.Views.Count; i++)
        {
            if (CheckView(slide.Views[i]) is { } problem)
            {
                return $"view {i}: {problem}";
            }
        }

        return null;
    }

    private static string? CheckView(ViewDescription? view)
    {
        if (view is null)
        {
            return "null view";
        }

        var parameters = view.ViewParameters;
        if (parameters?.Position is not { Length: >= 2 } || parameters.Size is not { Length: >= 2 })
        {
            return "viewParameters needs a position and a size of two numbers";
        }

        if (view.Type is null || !ViewKinds.All.Contains(view.Type) || view.Type == ViewKinds.View)
        {
            // Unknown kinds are skipped when built; plain views have no keys of their own.
            return null;
        }

        if (view.TypeParameters is null)
        {
            return $"a {view.Type} needs typeParameters";
        }

        var missing = MandatoryKeys(view).FirstOrDefault(key => !view.Has(key));
        if (missing is not null)
        {
            return $"a {view.Type} needs \"{missing}\"";
        }

        return view.Type is ViewKinds.Label or ViewKinds.Tos or ViewKinds.TextField && view.Number("fontSize") is null
            ? "\"fontSize\" must be a number"
            : null;
    }

    private static IEnumerable<string> MandatoryKeys(ViewDescription view)
    {
        switch (view.Type)
        {
            case ViewKinds.Label or ViewKinds.Tos or ViewKinds.TextField:
                yield return "text";
                yield return "capitalization";
                yield return "fontSize";
                yield return "fontType";
                if (view.Type == ViewKinds.TextField)
                {
                    yield return "textfield_style";
                }

                if (view.Type == ViewKinds.Tos)
                {
                    yield return "url";
                }

                var fontType = view.Text("fontType");
                if (fontType == "system" && !view.Has("systemFontStyle"))
                {
                    yield return "systemFontWeight";
                }

                if (fontType == "other")
                {
                    yield return "otherFontName";
                }

                break;
            case ViewKinds.Checkbox:
                yield return "action";
                break;
            case ViewKinds.Image:
                yield return "contentMode";
                break;
            case ViewKinds.Video:
                yield return "contentMode";
                if (!string.IsNullOrEmpty(view.Text("videoFileName")))
                {
                    yield return "loop";
                }

                break;
        }
    }
}
