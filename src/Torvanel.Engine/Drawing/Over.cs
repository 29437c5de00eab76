using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Torvanel.Engine;

/// <summary>
/// Premultiplied pixels laid over others at an opacity, as the canvas blends a picture over: eight at a time where the processor
/// has the vectors for it, with what is clear skipped and what is solid copied.
/// </summary>
internal static class Over
{
    private const int Full = byte.MaxValue;
    private const ulong Lanes = 0x00FF00FF00FF00FF;
    private const ulong Half = 0x0080008000800080;

    public static void Blend(ReadOnlySpan<uint> source, Span<uint> target, byte opacity)
    {
        var x = 0;
        if (Avx2.IsSupported)
            x = BlendEights(source, target, opacity);

        for (; x < source.Length; x++)
        {
            if (source[x] != 0)
                target[x] = One(source[x], target[x], opacity);
        }
    }

    /// <summary>One pixel over another, each channel in sixteen bits of its own.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint One(uint above, uint below, byte opacity)
    {
        var laid = Spread(above);
        if (opacity != Full)
            laid = Divided((laid * opacity) + Half);

        var uncovered = (ulong)(Full - (int)(laid >> 48));
        var over = laid + Divided((Spread(below) * uncovered) + Half);
        return (uint)(over & 0x00FF00FF) | ((uint)(over >> 24) & 0xFF00FF00);
    }

    /// <summary>
    /// Blends whole groups of eight pixels and returns how many were done. A pixel is worked as two halves of sixteen bits: its first
    /// and third channels apart from its second and alpha, so that nothing is widened or moved across lanes.
    /// </summary>
    private static int BlendEights(ReadOnlySpan<uint> source, Span<uint> target, byte opacity)
    {
        ref var from = ref MemoryMarshal.GetReference(source);
        ref var into = ref MemoryMarshal.GetReference(target);
        var solid = Vector256.Create(0xFF000000u);
        var x = 0;
        for (; x + Vector256<uint>.Count <= source.Length; x += Vector256<uint>.Count)
        {
            var above = Vector256.LoadUnsafe(ref Unsafe.Add(ref from, x));
            if (above == Vector256<uint>.Zero)
                continue;

            ref var at = ref Unsafe.Add(ref into, x);
            if (opacity == Full && (above & solid) == solid)
            {
                above.StoreUnsafe(ref at);
                continue;
            }

            Halves(above, out var low, out var high);
            if (opacity != Full)
                (low, high) = (Divided(low * opacity), Divided(high * opacity));

            Under(low, high, Vector256.LoadUnsafe(ref at)).StoreUnsafe(ref at);
        }

        return x;
    }

    /// <summary>A pixel's first and third channels, and its second and alpha, each in sixteen bits of its own.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Halves(Vector256<uint> pixels, out Vector256<ushort> low, out Vector256<ushort> high)
    {
        var bytes = Vector256.Create(0x00FF00FFu);
        (low, high) = ((pixels & bytes).AsUInt16(), ((pixels >>> 8) & bytes).AsUInt16());
    }

    /// <summary>The pixels under premultiplied halves laid over them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector256<uint> Under(Vector256<ushort> low, Vector256<ushort> high, Vector256<uint> below)
    {
        var alpha = high.AsUInt32() >>> 16;
        var uncovered = Vector256.Create((ushort)Full) - (alpha | (alpha << 16)).AsUInt16();
        Halves(below, out var belowLow, out var belowHigh);
        var laidLow = low + Divided(belowLow * uncovered);
        var laidHigh = high + Divided(belowHigh * uncovered);
        return laidLow.AsUInt32() | (laidHigh.AsUInt32() << 8);
    }

    /// <summary>x / 255, rounded, for x up to 255 * 255, in each lane.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector256<ushort> Divided(Vector256<ushort> x) =>
        Avx2.MultiplyHigh(x + Vector256.Create((ushort)128), Vector256.Create((ushort)257));

    // The four channels of a pixel, each in sixteen bits of its own.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Spread(uint pixel) => (pixel & 0x00FF00FFu) | ((ulong)(pixel & 0xFF00FF00u) << 24);

    // The same for each sixteen bits of x, which already holds the half to round by.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Divided(ulong x) => (x + (x >> 8 & Lanes)) >> 8 & Lanes;
}
