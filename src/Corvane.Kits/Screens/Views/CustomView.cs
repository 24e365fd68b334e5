namespace Brolt.Kit.DynamicView;

/// <summary>An empty rectangle the host app draws into; its life is reported to the host.</summary>
public sealed class CustomView : View
{
    public const string NoId = "no id found";

    public string id { get; set; } = NoId;

    public override bool Setup(ViewDescription description, ViewElements elements, AssetsHelper assets, int slideIndex)
    {
        base.Setup(description, elements, assets, slideIndex);
        id = description.Has("id") ? description.TextForm("id") : NoId;
        DynamicViewSceneManager.Instance?.onCustomViewInstantiated(this);
        return true;
    }

    public override void OnViewWillShow()
    {
        base.OnViewWillShow();
        DynamicViewSceneManager.Instance?.onCustomViewWillBeDisplayed(this);
    }

    public override void OnViewDidShow()
    {
        base.OnViewDidShow();
        DynamicViewSceneManager.Instance?.onCustomViewDisplayed(this);
    }

    public override void OnViewDidHide()
    {
        base.OnViewDidHide();
        DynamicViewSceneManager.Instance?.onCustomViewHide(this);
    }

    /// <summary>Moves the screen to its next slide, when this view is on the slide shown.</summary>
    public void ForceNextSlide() => manager?.ForceNextSlideIfCustom(this);
}
