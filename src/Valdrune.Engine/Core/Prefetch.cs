using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Valdrune.Engine.Core;

/// <summary>
/// Asks the processor to start loading an object or an array item ahead of use. A walk over thousands of objects
/// made one by one reaches each through a cache miss; asking for the ones a few steps ahead lets those misses overlap
/// instead of queueing behind each other. A hint only: it never faults and changes nothing.
/// </summary>
internal static class Prefetch
{
    /// <summary>How many items ahead of a walk to ask for: enough to hide a miss behind the work on those between.</summary>
    public const int Ahead = 6;

    /// <summary>
    /// Whether a walk over this many items is worth the hints: a few thousand objects' data stays in the caches
    /// anyway, and there the hints are only extra work.
    /// </summary>
    public static bool Worth(int items) => items >= 4096;

    /// <summary>The line holding <paramref name="item"/>, an element of an array read out of order.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Item<T>(ref T item)
    {
        if (Sse.IsSupported) Sse.Prefetch0(Unsafe.AsPointer(ref item));
    }

    /// <summary>The object's first two cache lines: a behaviour's own fields come after those of its base classes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Object(object? o)
    {
        if (!Sse.IsSupported || o is null) return;
        var at = (byte*)Unsafe.As<object, nint>(ref o);
        Sse.Prefetch0(at);
        Sse.Prefetch0(at + 64);
    }
}
