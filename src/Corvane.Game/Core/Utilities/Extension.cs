namespace Utils;

/// <summary>Operations on arrays and sequences.</summary>
public static class Extension
{
    public static void Fill<T>(this T[] array, T value)
    {
        for (var i = 0; i < array.Length; i++)
        {
            array[i] = value;
        }
    }

    /// <summary>Element i becomes <paramref name="populateFunc"/> of i, from index 0 upward.</summary>
    public static void Populate<T>(this T[] array, Func<int, T> populateFunc)
    {
        for (var i = 0; i < array.Length; i++)
        {
            array[i] = populateFunc(i);
        }
    }

    /// <summary>The positions, in order, of the elements that <paramref name="predicate"/> accepts.</summary>
    public static List<int> IndexesWhere<T>(this IEnumerable<T> enumerable, Func<T, bool> predicate)
    {
        var indexes = new List<int>();
        var index = 0;
        foreach (var element in enumerable)
        {
            if (predicate(element))
            {
                indexes.Add(index);
            }
            index++;
        }
        return indexes;
    }
}
