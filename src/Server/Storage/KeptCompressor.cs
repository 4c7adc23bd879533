using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Vantrel.Server.Storage;

/// <summary>
/// A gzip compressor that a thread keeps from one zip to the next and resets between them: setting one up costs more
/// than zipping a bundle of a few kilobytes, and every operation zips its bundle and its record. It drives the system's
/// zlib; where the system has none, each zip sets up the runtime's own compressor as before.
/// </summary>
/// <remarks>
/// The stream's layout is zlib's on systems whose <c>long</c> is as wide as a pointer, which is why the system's library
/// is taken only on Linux and macOS. Its native state lives outside the managed heap, where the library can keep
/// pointers into it, and is freed when the thread that kept it has gone and the compressor is collected.
/// </remarks>
internal sealed unsafe class KeptCompressor : Stream
{
    private const int Deflated = 8;

    /// <summary>The largest window, with a gzip frame around the data in place of zlib's.</summary>
    private const int GzipWindowBits = 15 + 16;

    /// <summary>As the runtime sets up its own compressor for the same level.</summary>
    private const int MemoryLevel = 8;

    /// <summary>The level of <see cref="CompressionLevel.Fastest"/>.</summary>
    private const int FastestLevel = 1;

    private const int DefaultStrategy = 0;
    private const int NoFlush = 0;
    private const int Finish = 4;
    private const int Ok = 0;
    private const int StreamEnd = 1;
    private const int NoProgress = -5;
    private const int OutputBytes = 16 * 1024;

    private static readonly Library? Zlib = Library.Load();

    [ThreadStatic]
    private static KeptCompressor? kept;

    private readonly NativeStream native = new();
    private readonly byte[] output = new byte[OutputBytes];
    private Stream? target;

    private KeptCompressor() { }

    private ZStream* ZlibStream => (ZStream*)native.DangerousGetHandle();

    /// <summary>
    /// A stream that zips what is written to it into <paramref name="bytes"/> and finishes the gzip when disposed,
    /// leaving <paramref name="bytes"/> open: this thread's kept compressor, taken so that a zip inside another gets
    /// one of its own, or the runtime's where the system has no zlib.
    /// </summary>
    public static Stream Open(Stream bytes)
    {
        if (Zlib is null)
        {
            return new GZipStream(bytes, CompressionLevel.Fastest, leaveOpen: true);
        }

        var compressor = kept ?? new KeptCompressor();
        kept = null;
        compressor.target = bytes;
        return compressor;
    }

    public override bool CanRead => false;

    public override bool CanSeek => false;

    public override bool CanWrite => target is not null;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer) => Deflate(buffer, NoFlush);

    public override void Flush() { }

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    /// <summary>Finishes the gzip, resets the compressor and gives it back to this thread.</summary>
    protected override void Dispose(bool disposing)
    {
        if (!disposing || target is null)
        {
            return;
        }

        try
        {
            Deflate([], Finish);
        }
        finally
        {
            target = null;
            if (Zlib!.Reset(ZlibStream) == Ok)
            {
                kept = this;
            }
            else
            {
                native.Dispose();
            }
        }
    }

    private void Deflate(ReadOnlySpan<byte> input, int flush)
    {
        var into = target ?? throw new ObjectDisposedException(nameof(KeptCompressor));
        var stream = ZlibStream;
        fixed (byte* source = input)
        fixed (byte* produced = output)
        {
            stream->NextIn = source;
            stream->AvailIn = (uint)input.Length;
            while (true)
            {
                stream->NextOut = produced;
                stream->AvailOut = OutputBytes;
                var result = Zlib!.Deflate(stream, flush);
                if (result < Ok && result != NoProgress)
                {
                    throw new IOException($"The system's zlib failed to compress: {result}.");
                }

                into.Write(output, 0, OutputBytes - (int)stream->AvailOut);
                var isDone = flush == Finish ? result == StreamEnd : stream->AvailIn == 0 && stream->AvailOut > 0;
                if (isDone)
                {
                    break;
                }
            }

            stream->NextIn = null;
            stream->NextOut = null;
        }
    }

    /// <summary>The compressor's native state, ended and freed once no thread keeps it.</summary>
    private sealed class NativeStream : SafeHandle
    {
        public NativeStream()
            : base(IntPtr.Zero, ownsHandle: true)
        {
            var stream = (ZStream*)NativeMemory.AllocZeroed((nuint)sizeof(ZStream));
            var zlib = Zlib!;
            var result = zlib.Init(
                stream,
                FastestLevel,
                Deflated,
                GzipWindowBits,
                MemoryLevel,
                DefaultStrategy,
                zlib.Version,
                sizeof(ZStream)
            );
            if (result != Ok)
            {
                NativeMemory.Free(stream);
                throw new InvalidOperationException($"The system's zlib would not set up a compressor: {result}.");
            }

            SetHandle((nint)stream);
        }

        public override bool IsInvalid => handle == IntPtr.Zero;

        protected override bool ReleaseHandle()
        {
            Zlib!.End((ZStream*)handle);
            NativeMemory.Free((void*)handle);
            return true;
        }
    }

    /// <summary>zlib's stream, as laid out where <c>long</c> and pointers are of one width.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ZStream
    {
        public byte* NextIn;
        public uint AvailIn;
        public nuint TotalIn;
        public byte* NextOut;
        public uint AvailOut;
        public nuint TotalOut;
        public byte* Message;
        public nint State;
        public nint Allocate;
        public nint Free;
        public nint Opaque;
        public int DataType;
        public nuint Adler;
        public nuint Reserved;
    }

    /// <summary>The few entry points of the system's zlib that a kept compressor calls.</summary>
    private sealed class Library
    {
        public required delegate* unmanaged<ZStream*, int, int, int, int, int, byte*, int, int> Init { get; init; }

        public required delegate* unmanaged<ZStream*, int, int> Deflate { get; init; }

        public required delegate* unmanaged<ZStream*, int> Reset { get; init; }

        public required delegate* unmanaged<ZStream*, int> End { get; init; }

        /// <summary>The library's own version, which it checks against the one it is set up with.</summary>
        public required byte* Version { get; init; }

        public static Library? Load()
        {
            var name =
                OperatingSystem.IsLinux() ? "libz.so.1"
                : OperatingSystem.IsMacOS() ? "libz.dylib"
                : null;
            if (name is null || !NativeLibrary.TryLoad(name, out var library))
            {
                return null;
            }

            if (
                !NativeLibrary.TryGetExport(library, "deflateInit2_", out var init)
                || !NativeLibrary.TryGetExport(library, "deflate", out var deflate)
                || !NativeLibrary.TryGetExport(library, "deflateReset", out var reset)
                || !NativeLibrary.TryGetExport(library, "deflateEnd", out var end)
                || !NativeLibrary.TryGetExport(library, "zlibVersion", out var version)
            )
            {
                return null;
            }

            return new Library
            {
                Init = (delegate* unmanaged<ZStream*, int, int, int, int, int, byte*, int, int>)init,
                Deflate = (delegate* unmanaged<ZStream*, int, int>)deflate,
                Reset = (delegate* unmanaged<ZStream*, int>)reset,
                End = (delegate* unmanaged<ZStream*, int>)end,
                Version = ((delegate* unmanaged<byte*>)version)(),
            };
        }
    }
}
