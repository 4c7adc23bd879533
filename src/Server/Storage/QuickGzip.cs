using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Vantrel.Server.Storage;

/// <summary>
/// Gzip of a short text in one block of deflate's fixed codes, each match found by a single look-up of its first four
/// bytes: what the fastest level of the runtime's deflater makes of such a text, at about the same size, without the
/// tables that deflater sets up and zeroes for each stream and cannot reset. Each thread keeps one compressor, and
/// clears for each text only as much of its table of positions as a text of that length can fill: a record of a few
/// kilobytes finds that part in the processor's nearest cache, where a larger table would be fetched line by line.
/// </summary>
/// <remarks>
/// Any inflater reads what it writes. The stored bundles and values keep the runtime's deflater, whose bytes are pinned;
/// this one writes what only this server reads back.
/// </remarks>
internal sealed class QuickGzip
{
    private const int WindowSize = 32 * 1024;

    /// <summary>The most bits of a table's hash, for texts of 8 KB and more; a shorter text takes fewer.</summary>
    private const int HashBits = 13;

    private const int LeastHashBits = 8;
    private const int MinMatch = 4;
    private const int MaxMatch = 258;
    private const int EndOfBlock = 256;
    private const int LiteralCountShift = 16;

    /// <summary>The gzip header: deflate, no name or stamp, the fastest level, an unknown system.</summary>
    private static ReadOnlySpan<byte> Header => [0x1f, 0x8b, 8, 0, 0, 0, 0, 0, 4, 0xff];

    /// <summary>By literal or length symbol, its fixed code with its bits reversed, as deflate sends them.</summary>
    private static readonly ushort[] SymbolCodes = new ushort[288];
    private static readonly byte[] SymbolLengths = new byte[288];

    /// <summary>By byte, its literal's code below its count of bits, in one read.</summary>
    private static readonly uint[] Literals = new uint[256];

    /// <summary>By match length, its symbol's code followed by its extra bits, and how many bits the two take.</summary>
    private static readonly uint[] LengthBits = new uint[MaxMatch + 1];
    private static readonly byte[] LengthBitCounts = new byte[MaxMatch + 1];

    /// <summary>By distance code, its five bits reversed.</summary>
    private static readonly uint[] DistanceCodes = [.. Enumerable.Range(0, 30).Select(code => (uint)Reverse(code, 5))];

    /// <summary>The CRC's tables, for eight bytes at a time.</summary>
    private static readonly uint[] CrcTables = MakeCrcTables();

    [ThreadStatic]
    private static QuickGzip? kept;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Encoder encoder = Utf8.GetEncoder();

    /// <summary>By the hash of four bytes, one past the last position they stood at in this text; none where 0.</summary>
    private readonly int[] positions = new int[1 << HashBits];

    private byte[] input = new byte[4 * 1024];
    private byte[] output = new byte[4 * 1024];

    static QuickGzip()
    {
        for (var symbol = 0; symbol < SymbolCodes.Length; symbol++)
        {
            var (code, length) = symbol switch
            {
                < 144 => (0x30 + symbol, 8),
                < 256 => (0x190 + symbol - 144, 9),
                < 280 => (symbol - 256, 7),
                _ => (0xc0 + symbol - 280, 8),
            };
            SymbolCodes[symbol] = (ushort)Reverse(code, length);
            SymbolLengths[symbol] = (byte)length;
        }

        for (var value = 0; value < Literals.Length; value++)
        {
            Literals[value] = SymbolCodes[value] | (uint)SymbolLengths[value] << LiteralCountShift;
        }

        ReadOnlySpan<byte> extras =
        [
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            1,
            1,
            1,
            1,
            2,
            2,
            2,
            2,
            3,
            3,
            3,
            3,
            4,
            4,
            4,
            4,
            5,
            5,
            5,
            5,
        ];
        var start = 3;
        for (var index = 0; index < extras.Length; index++)
        {
            for (var extra = 0; extra < 1 << extras[index]; extra++)
            {
                SetLength(start + extra, 257 + index, extra, extras[index]);
            }
            start += 1 << extras[index];
        }

        // The longest match has a symbol of its own, with no extra bits.
        SetLength(MaxMatch, 285, 0, 0);
    }

    private static void SetLength(int length, int symbol, int extra, int extraBits)
    {
        LengthBits[length] = SymbolCodes[symbol] | (uint)extra << SymbolLengths[symbol];
        LengthBitCounts[length] = (byte)(SymbolLengths[symbol] + extraBits);
    }

    /// <summary>Gzip of the text's UTF-8, by this thread's compressor.</summary>
    public static byte[] Zip(StringBuilder text)
    {
        return (kept ??= new QuickGzip()).Compress(text);
    }

    /// <summary>Gzip of the bytes, by this thread's compressor.</summary>
    public static byte[] Zip(ReadOnlySpan<byte> bytes) => (kept ??= new QuickGzip()).Compress(bytes);

    /// <summary>Gzip of the text's UTF-8.</summary>
    public byte[] Compress(StringBuilder text) => Compress(Encode(text));

    private ReadOnlySpan<byte> Encode(StringBuilder text)
    {
        var most = Utf8.GetMaxByteCount(text.Length);
        if (input.Length < most)
        {
            input = new byte[Math.Max(most, input.Length * 2)];
        }

        // A character split over two chunks is written whole: the encoder keeps its first half.
        encoder.Reset();
        var length = 0;
        foreach (var chunk in text.GetChunks())
        {
            length += encoder.GetBytes(chunk.Span, input.AsSpan(length), flush: false);
        }
        length += encoder.GetBytes(ReadOnlySpan<char>.Empty, input.AsSpan(length), flush: true);
        return input.AsSpan(0, length);
    }

    /// <summary>Gzip of the bytes.</summary>
    public byte[] Compress(ReadOnlySpan<byte> data)
    {
        // The fixed codes take at most nine bits a byte, with the frame and the block's marks beside them.
        var most = Header.Length + data.Length + (data.Length / 8) + 32;
        if (output.Length < most)
        {
            output = new byte[Math.Max(most, output.Length * 2)];
        }

        Header.CopyTo(output);
        var sink = new BitSink(output, Header.Length);

        // The last block, of fixed codes.
        sink.Put(0b011, 3);
        Deflate(data, ref sink);
        sink.Put(SymbolCodes[EndOfBlock], SymbolLengths[EndOfBlock]);
        var written = sink.Flush();

        BinaryPrimitives.WriteUInt32LittleEndian(output.AsSpan(written), Crc(data));
        BinaryPrimitives.WriteUInt32LittleEndian(output.AsSpan(written + 4), (uint)data.Length);
        written += 8;

        return output.AsSpan(0, written).ToArray();
    }

    /// <remarks>
    /// Read and written through references: every read stays inside the text (a word is read only where four bytes
    /// remain, a match is extended only as far as the text goes) and every write inside the output, which is sized for
    /// nine bits a byte.
    /// </remarks>
    private void Deflate(ReadOnlySpan<byte> data, ref BitSink sink)
    {
        // About two entries for each position of the text, so that few of its words share one.
        var hashBits = Math.Clamp(BitOperations.Log2((uint)Math.Max(data.Length, 1)) + 2, LeastHashBits, HashBits);
        var shift = 32 - hashBits;
        Array.Clear(positions, 0, 1 << hashBits);

        ref var text = ref MemoryMarshal.GetReference(data);
        ref var table = ref MemoryMarshal.GetArrayDataReference(positions);
        var position = 0;
        var last = data.Length - MinMatch;
        while (position <= last)
        {
            var word = Unsafe.ReadUnaligned<uint>(ref Unsafe.Add(ref text, position));
            ref var slot = ref Unsafe.Add(ref table, (int)((word * 2654435761u) >> shift));
            var candidate = slot - 1;
            slot = position + 1;

            if (
                candidate >= 0
                // A distance of 1 to the window's size: never a position at or after this one.
                && (uint)(position - candidate - 1) < WindowSize
                && Unsafe.ReadUnaligned<uint>(ref Unsafe.Add(ref text, candidate)) == word
            )
            {
                var length =
                    MinMatch
                    + Common(
                        ref Unsafe.Add(ref text, candidate + MinMatch),
                        ref Unsafe.Add(ref text, position + MinMatch),
                        Math.Min(MaxMatch - MinMatch, data.Length - position - MinMatch)
                    );
                PutMatch(ref sink, length, position - candidate);
                position += length;
                continue;
            }

            PutLiteral(ref sink, Unsafe.Add(ref text, position));
            position++;
        }

        for (; position < data.Length; position++)
        {
            PutLiteral(ref sink, data[position]);
        }
    }

    /// <summary>How many bytes from <paramref name="from"/> repeat those from <paramref name="earlier"/>, up to a most.</summary>
    private static int Common(ref byte earlier, ref byte from, int most)
    {
        var length = 0;
        while (length + sizeof(ulong) <= most)
        {
            var difference =
                Unsafe.ReadUnaligned<ulong>(ref Unsafe.Add(ref earlier, length))
                ^ Unsafe.ReadUnaligned<ulong>(ref Unsafe.Add(ref from, length));
            if (difference != 0)
            {
                return length + (BitOperations.TrailingZeroCount(difference) / 8);
            }
            length += sizeof(ulong);
        }

        while (length < most && Unsafe.Add(ref earlier, length) == Unsafe.Add(ref from, length))
        {
            length++;
        }
        return length;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void PutLiteral(ref BitSink sink, byte value)
    {
        var literal = Literals[value];
        sink.Put(literal & ((1u << LiteralCountShift) - 1), (int)(literal >> LiteralCountShift));
    }

    private static void PutMatch(ref BitSink sink, int length, int distance)
    {
        sink.Put(LengthBits[length], LengthBitCounts[length]);

        // Distances 1 to 4 have a code each; above, each power of two is split in two codes of extra bits.
        var back = distance - 1;
        int code,
            extraBits,
            extra;
        if (back < 4)
        {
            (code, extraBits, extra) = (back, 0, 0);
        }
        else
        {
            var top = BitOperations.Log2((uint)back);
            code = (2 * top) + ((back >> (top - 1)) & 1);
            extraBits = top - 1;
            extra = back - ((2 | (code & 1)) << extraBits);
        }

        sink.Put(DistanceCodes[code] | (uint)extra << 5, 5 + extraBits);
    }

    /// <summary>
    /// The bits on their way to the output, kept where the compiler can hold them in registers: a field of the
    /// compressor would be read and written back at every code.
    /// </summary>
    private ref struct BitSink(byte[] output, int written)
    {
        private readonly ref byte start = ref MemoryMarshal.GetArrayDataReference(output);
        private ulong bits;
        private int count;
        private int written = written;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Put(uint value, int length)
        {
            bits |= (ulong)value << count;
            count += length;
            if (count >= 32)
            {
                Unsafe.WriteUnaligned(ref Unsafe.Add(ref start, written), (uint)bits);
                written += 4;
                bits >>= 32;
                count -= 32;
            }
        }

        /// <summary>Writes the bits left, the last byte filled with zeros; where the output ends.</summary>
        public int Flush()
        {
            for (; count > 0; count -= 8)
            {
                Unsafe.Add(ref start, written++) = (byte)bits;
                bits >>= 8;
            }
            return written;
        }
    }

    private static uint Crc(ReadOnlySpan<byte> data)
    {
        // Each index is a byte, inside its table of 256 entries.
        ref var tables = ref MemoryMarshal.GetArrayDataReference(CrcTables);
        var crc = 0xffffffffu;
        while (data.Length >= sizeof(ulong))
        {
            var low = BinaryPrimitives.ReadUInt32LittleEndian(data) ^ crc;
            var high = BinaryPrimitives.ReadUInt32LittleEndian(data[sizeof(uint)..]);
            crc =
                Unsafe.Add(ref tables, (7 * 256) + (int)(low & 0xff))
                ^ Unsafe.Add(ref tables, (6 * 256) + (int)((low >> 8) & 0xff))
                ^ Unsafe.Add(ref tables, (5 * 256) + (int)((low >> 16) & 0xff))
                ^ Unsafe.Add(ref tables, (4 * 256) + (int)(low >> 24))
                ^ Unsafe.Add(ref tables, (3 * 256) + (int)(high & 0xff))
                ^ Unsafe.Add(ref tables, (2 * 256) + (int)((high >> 8) & 0xff))
                ^ Unsafe.Add(ref tables, 256 + (int)((high >> 16) & 0xff))
                ^ Unsafe.Add(ref tables, (int)(high >> 24));
            data = data[sizeof(ulong)..];
        }

        foreach (var value in data)
        {
            crc = Unsafe.Add(ref tables, (int)((crc ^ value) & 0xff)) ^ (crc >> 8);
        }
        return ~crc;
    }

    /// <summary>Eight tables of 256 entries one after another: the first for a byte, each next for a byte further back.</summary>
    private static uint[] MakeCrcTables()
    {
        var tables = new uint[8 * 256];
        for (var index = 0u; index < 256; index++)
        {
            var crc = index;
            for (var bit = 0; bit < 8; bit++)
            {
                crc = (crc & 1) != 0 ? 0xedb88320u ^ (crc >> 1) : crc >> 1;
            }
            tables[index] = crc;
        }

        for (var index = 256; index < tables.Length; index++)
        {
            var before = tables[index - 256];
            tables[index] = (before >> 8) ^ tables[before & 0xff];
        }
        return tables;
    }

    private static int Reverse(int code, int length) => (int)(BitReverse((uint)code) >> (32 - length));

    private static uint BitReverse(uint value)
    {
        value = ((value >> 1) & 0x55555555u) | ((value & 0x55555555u) << 1);
        value = ((value >> 2) & 0x33333333u) | ((value & 0x33333333u) << 2);
        value = ((value >> 4) & 0x0f0f0f0fu) | ((value & 0x0f0f0f0fu) << 4);
        return BinaryPrimitives.ReverseEndianness(value);
    }
}
