/// <summary>The app services the screens glue uses.</summary>
public interface DynamicScreenHelperAddOn
{
    void ShowLoader();

    void HideLoader();
}
