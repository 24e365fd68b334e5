using Corvane.Engine.Core;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using i18n;

namespace Common;

/// <summary>Puts the translation of its key into the text beside it when it starts.</summary>
public sealed class TranslatableElement : SceneComponent
{
    private Label? _basicTextContainer;

    /// <summary>The text's key, set with the scene.</summary>
    public string? key { get; set; }

    /// <summary>Shows the text in upper case, set with the scene.</summary>
    public bool ForceAllCaps { get; set; }

    protected override void OnCreate()
    {
        if (key is null)
        {
            Log.Warning("A TranslatableElement hasn't been assigned a key");
            return;
        }
        _basicTextContainer = GetComponent<Label>();
        if (_basicTextContainer is null)
        {
            Log.Warning("A TranslatableElement doesn't have a Text to attach to");
        }
    }

    protected override void OnBegin()
    {
        if (key is null || _basicTextContainer is null)
        {
            return;
        }
        var text = key.Translate();
        _basicTextContainer.Text = ForceAllCaps ? text.ToUpperInvariant() : text;
    }
}
