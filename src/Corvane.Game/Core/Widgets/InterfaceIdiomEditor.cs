/// <summary>The phone or tablet layout setting; the game always takes the phone values.</summary>
public sealed class InterfaceIdiomEditor
{
    public enum InterfaceIdiom
    {
        iphone = 0,
        ipad = 1,
    }

    public delegate void OnInterfaceIdiomDidChange(InterfaceIdiom idiom);

    public event OnInterfaceIdiomDidChange? interfaceIdiomDidChangeEvent;

    public InterfaceIdiom idiom { get; private set; }

    /// <summary>Changes the setting as an author would; raised only then, never by play.</summary>
    public void Edit(InterfaceIdiom value)
    {
        idiom = value;
        interfaceIdiomDidChangeEvent?.Invoke(idiom);
    }
}
