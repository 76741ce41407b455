using System.Runtime.InteropServices;

namespace Tumblewick.Desktop.Rendering;

/// <summary>
/// Zeroed memory outside the managed heap, for the pictures painted at start-up: as managed arrays
/// they land on the large-object heap, and enough of those set off a full collection. Freed by
/// <see cref="Dispose"/>, or when the buffer is collected.
/// </summary>
internal sealed unsafe class NativeBuffer<T> : IDisposable where T : unmanaged
{
    private T* _data;

    public NativeBuffer(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Length = length;
        _data = (T*)NativeMemory.AllocZeroed((nuint)Math.Max(1, length), (nuint)sizeof(T));
    }

    ~NativeBuffer() => Free();

    public int Length { get; }

    public T* Pointer => _data != null ? _data : throw new ObjectDisposedException(nameof(NativeBuffer<T>));

    public Span<T> Span => new(Pointer, Length);

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        if (_data != null)
        {
            NativeMemory.Free(_data);
            _data = null;
        }
    }
}
