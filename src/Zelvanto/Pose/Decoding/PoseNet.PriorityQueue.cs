/*
 * Keeps pairs of priority and value in one list laid out as a binary heap: the children of index i
 * sit at 2i + 1 and 2i + 2, and no child outranks its parent. Push adds at the end and lets the
 * pair climb, while Pop and the Remove methods share RemoveAt. Only the first place is in order,
 * so Values and the enumerator give the pairs as they lie, not by rank.
 */
using System.Collections;

namespace Zelvanto.Pose;

public sealed partial class PoseNet
{
    /// <summary>A max-heap. Its rules for ties decide which of two equal peaks roots a pose, so it is not the library's.</summary>
    public sealed class PriorityQueue<TPriority, TValue>(IComparer<TPriority>? comparer = null)
        : IReadOnlyCollection<(TPriority Priority, TValue Value)>
    {
        private readonly IComparer<TPriority> priorityComparer = comparer ?? Comparer<TPriority>.Default;
        private readonly List<(TPriority Priority, TValue Value)> queue = [];

        public int Count => queue.Count;

        public (TPriority Priority, TValue Value) Top =>
            Count > 0 ? queue[0] : throw new InvalidOperationException("The queue is empty.");

        public IEnumerable<TValue> Values => queue.Select(pair => pair.Value);

        public void Push(TPriority priority, TValue value)
        {
            queue.Add((priority, value));
            BubbleUp(Count - 1);
        }

        public (TPriority Priority, TValue Value) Pop()
        {
            // Top throws on an empty queue, before anything is removed.
            var top = Top;
            RemoveAt(0);
            return top;
        }

        public void Clear() => queue.Clear();

        public bool Contains(TValue value) => Values.Contains(value);

        /// <summary>
        /// FindIndex gives -1 for a value that is not there, which RemoveAt turns into false.
        /// </summary>
        public bool Remove(TValue value) =>
            RemoveAt(queue.FindIndex(pair => EqualityComparer<TValue>.Default.Equals(pair.Value, value)));

        /// <summary>Removes the first value of this priority that <paramref name="shouldRemove"/> accepts.</summary>
        public bool RemoveAtPriority(TPriority priority, Predicate<TValue> shouldRemove) =>
            RemoveAt(queue.FindIndex(pair => priorityComparer.Compare(pair.Priority, priority) == 0 && shouldRemove(pair.Value)));

        public IEnumerator<(TPriority Priority, TValue Value)> GetEnumerator() => queue.GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        private bool RemoveAt(int index)
        {
            if (index < 0)
                return false;
            queue[index] = queue[^1];
            queue.RemoveAt(Count - 1);
            // If the removed pair was itself the last, no other has moved and nothing needs
            // sifting.
            if (index < Count)
            {
                BubbleDown(index);
                // The pair that filled the hole may come from another branch and outrank its new
                // parent, so sifting down alone is not enough.
                BubbleUp(index);
            }
            return true;
        }

        private void BubbleUp(int index)
        {
            // Equal priorities climb too: push A, then B, both at 0.5, and B swaps past A and is
            // popped first.
            for (var parent = (index - 1) / 2; index > 0 && !IsLess(index, parent); parent = (index - 1) / 2)
                index = Swap(index, parent);
        }

        private void BubbleDown(int index)
        {
            for (var left = (2 * index) + 1; left < Count; left = (2 * index) + 1)
            {
                // Of two equal children the right one rises, and it also passes a parent of its
                // own priority.
                var child = left + 1 < Count && !IsLess(left + 1, left) ? left + 1 : left;
                if (IsLess(child, index))
                    return;
                index = Swap(index, child);
            }
        }

        private bool IsLess(int a, int b) => priorityComparer.Compare(queue[a].Priority, queue[b].Priority) < 0;

        private int Swap(int from, int to)
        {
            (queue[from], queue[to]) = (queue[to], queue[from]);
            return to;
        }
    }
}
