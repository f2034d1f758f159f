namespace Morvantic.Engine;

/// <summary>
/// Sorts a span in place with a struct comparer, without the delegate that the library sort allocates for a
/// custom order: for lists that are sorted every frame. Not stable; give the comparer a final tie-break.
/// </summary>
public static class SpanSort
{
    const int InsertionLimit = 16;

    public static void Sort<T, TComparer>(Span<T> items, TComparer comparer) where TComparer : struct, IComparer<T>
    {
        // Recurse into the smaller half and loop over the larger, so that the depth stays logarithmic.
        while (items.Length > InsertionLimit)
        {
            var pivot = Partition(items, comparer);
            if (pivot < items.Length - pivot)
            {
                Sort(items[..pivot], comparer);
                items = items[(pivot + 1)..];
            }
            else
            {
                Sort(items[(pivot + 1)..], comparer);
                items = items[..pivot];
            }
        }
        InsertionSort(items, comparer);
    }

    static int Partition<T, TComparer>(Span<T> items, TComparer comparer) where TComparer : struct, IComparer<T>
    {
        var last = items.Length - 1;
        var mid = last / 2;
        if (comparer.Compare(items[mid], items[0]) < 0) Swap(items, mid, 0);
        if (comparer.Compare(items[last], items[0]) < 0) Swap(items, last, 0);
        if (comparer.Compare(items[last], items[mid]) < 0) Swap(items, last, mid);
        Swap(items, mid, last);
        var pivot = items[last];
        var store = 0;
        for (var i = 0; i < last; i++)
        {
            if (comparer.Compare(items[i], pivot) < 0) Swap(items, i, store++);
        }
        Swap(items, store, last);
        return store;
    }

    static void InsertionSort<T, TComparer>(Span<T> items, TComparer comparer) where TComparer : struct, IComparer<T>
    {
        for (var i = 1; i < items.Length; i++)
        {
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && comparer.Compare(items[j], item) > 0)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }

    static void Swap<T>(Span<T> items, int a, int b) => (items[a], items[b]) = (items[b], items[a]);
}
