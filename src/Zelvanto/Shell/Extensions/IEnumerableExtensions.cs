namespace Zelvanto.Shell;

/// <summary>Set operations under an equality given as a function, and iteration over arrays.</summary>
public static class IEnumerableExtensions
{
    public static IEnumerable<T> Except<T>(this IEnumerable<T> listA, IEnumerable<T> listB, Func<T, T, bool> lambda) =>
        listA.Except(listB, new LambdaComparer<T>(lambda));

    public static IEnumerable<T> Intersect<T>(this IEnumerable<T> listA, IEnumerable<T> listB, Func<T, T, bool> lambda) =>
        listA.Intersect(listB, new LambdaComparer<T>(lambda));

    // No extension method: it would collide with the standard library's, which does the work.
    public static IEnumerable<T> DistinctBy<T, TKey>(IEnumerable<T> source, Func<T, TKey> keySelector) =>
        source.DistinctBy(keySelector);

    public static void ForEach<T>(this T[] array, Action<T> action) => Array.ForEach(array, action);

    public static void ForEach<T>(this T[] array, Action<T, int> action)
    {
        for (var index = 0; index < array.Length; index++)
            action(array[index], index);
    }
}

/// <summary>Hashes everything alike, so that every pair is put to the function.</summary>
public sealed class LambdaComparer<T>(Func<T, T, bool> lambda) : IEqualityComparer<T>
{
    public bool Equals(T? x, T? y) => lambda(x!, y!);

    public int GetHashCode(T obj) => 0;
}
