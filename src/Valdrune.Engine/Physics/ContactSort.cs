namespace Valdrune.Engine.Physics;

/// <summary>
/// Sorts contacts into creation order without allocating (the library's span sort boxes its comparer and makes a
/// delegate each call): quicksort on a median of three, insertion sort for short runs.
/// </summary>
internal static class ContactSort
{
    private const int ShortRun = 16;

    public static void Sort(Span<Contact> items)
    {
        while (items.Length > ShortRun)
        {
            var p = Partition(items);
            // Recurse into the shorter side and loop on the longer, so the stack stays shallow.
            if (p < items.Length - p - 1)
            {
                Sort(items[..p]);
                items = items[(p + 1)..];
            }
            else
            {
                Sort(items[(p + 1)..]);
                items = items[..p];
            }
        }
        InsertionSort(items);
    }

    private static int Partition(Span<Contact> items)
    {
        var order = new ContactOrder();
        int lo = 0, hi = items.Length - 1, mid = hi / 2;
        if (order.Compare(items[mid], items[lo]) < 0) Swap(items, mid, lo);
        if (order.Compare(items[hi], items[lo]) < 0) Swap(items, hi, lo);
        if (order.Compare(items[hi], items[mid]) < 0) Swap(items, hi, mid);
        // The median goes next to the end; the ends are already on their right sides.
        Swap(items, mid, hi - 1);
        var pivot = items[hi - 1];
        int i = lo, j = hi - 1;
        while (true)
        {
            while (order.Compare(items[++i], pivot) < 0) { }
            while (order.Compare(pivot, items[--j]) < 0) { }
            if (i >= j) break;
            Swap(items, i, j);
        }
        Swap(items, i, hi - 1);
        return i;
    }

    private static void InsertionSort(Span<Contact> items)
    {
        var order = new ContactOrder();
        for (var i = 1; i < items.Length; i++)
        {
            var x = items[i];
            var j = i - 1;
            while (j >= 0 && order.Compare(x, items[j]) < 0)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = x;
        }
    }

    private static void Swap(Span<Contact> items, int a, int b) => (items[a], items[b]) = (items[b], items[a]);
}
