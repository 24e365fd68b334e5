/// <summary>A list asset: items set with the project, each held once.</summary>
public class RuntimeSet<T>
{
    public List<T> Items = [];

    public void Add(T t)
    {
        if (!Items.Contains(t))
        {
            Items.Add(t);
        }
    }

    public void Remove(T t) => Items.Remove(t);

    public void Clear() => Items.Clear();
}
