using Corvane.Engine.Animation;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace FirstUseIndicator;

/// <summary>
/// A hint that plays on a control until it is first used, then stays hidden for good. One flag file per
/// identifier; a self-managed hint plays and validates on its own button.
/// </summary>
public sealed class FirstUseAnnimation : SceneComponent, IFirstUseIndicator
{
    public const string animationParameterName = "AnimatedState";

    private FirstUseInticatorStorage _storage = null!;

    public string identifier { get; set; } = string.Empty;

    public Animator animator { get; set; } = null!;

    public Button button { get; set; } = null!;

    public bool autoManaged { get; set; } = true;

    public void PlayIndication() => SetAnimated(true);

    public void HideIndication() => SetAnimated(false);

    public void ValidateFirstUse()
    {
        if (autoManaged)
        {
            button.Clicked -= OnClick;
        }

        HideIndication();
        _storage.WriteIsValidated(true);
    }

    public bool GetIsNeverUsed() => !_storage.ReadIsValidated();

    public void OnClick() => ValidateFirstUse();

    protected override void OnCreate() => _storage = new FirstUseInticatorStorage(identifier);

    protected override void OnActivate()
    {
        if (autoManaged && GetIsNeverUsed())
        {
            PlayIndication();
        }
    }

    protected override void OnBegin()
    {
        if (autoManaged && GetIsNeverUsed())
        {
            button.Clicked += OnClick;
        }
    }

    private void SetAnimated(bool animated)
    {
        if (animator.Object.ActiveSelf)
        {
            animator.SetBool(animationParameterName, animated);
        }
    }
}
