/*
 * Works out a sound's playing time from its raw bytes: the opening signature picks a reader, which
 * divides a total by a rate. WAV chunks are walked in order, while Ogg needs only its first and
 * last pages. Unrecognised data or a zero rate gives false with zero seconds.
 */
using System.Buffers.Binary;

namespace Seatwise.Engine.Audio;

/// <summary>Reads the length of a WAV or Ogg Vorbis file from its headers, without decoding it.</summary>
internal static class SoundFile
{
    public static bool TryReadLength(ReadOnlySpan<byte> data, out float seconds)
    {
        seconds = 0;
        if (data.Length >= 12 && data[..4].SequenceEqual("RIFF"u8) && data.Slice(8, 4).SequenceEqual("WAVE"u8))
            return TryReadWav(data, out seconds);
        if (data.Length >= 4 && data[..4].SequenceEqual("OggS"u8))
            return TryReadOgg(data, out seconds);
        return false;
    }

    private static bool TryReadWav(ReadOnlySpan<byte> data, out float seconds)
    {
        seconds = 0;
        uint byteRate = 0;
        var at = 12;
        while (at + 8 <= data.Length)
        {
            var id = data.Slice(at, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(at + 4, 4));
            var body = at + 8;
            if (id.SequenceEqual("fmt "u8) && body + 16 <= data.Length)
                byteRate = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(body + 8, 4));
            else if (id.SequenceEqual("data"u8))
            {
                // The rate comes from the fmt chunk, so data met before it cannot be timed.
                if (byteRate == 0) return false;
                // A declared size running past the end counts only the bytes present.
                var available = (uint)Math.Max(0, data.Length - body);
                seconds = (float)((double)Math.Min(size, available) / byteRate);
                return true;
            }
            // Chunks are padded to even length: size 5 advances 6 bytes.
            at = body + (int)Math.Min(size + (size & 1), int.MaxValue - body);
        }
        return false;
    }

    private static bool TryReadOgg(ReadOnlySpan<byte> data, out float seconds)
    {
        seconds = 0;
        if (data.Length < 28) return false;
        int segments = data[26];
        // The segment table, one byte per segment, follows the 27-byte page header.
        var packet = 27 + segments;
        if (packet + 16 > data.Length || data[packet] != 1 || !data.Slice(packet + 1, 6).SequenceEqual("vorbis"u8)) return false;
        var rate = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(packet + 12, 4));
        if (rate == 0) return false;
        // The last page's granule position is the running sample count: 88200 at 44100 Hz gives 2
        // seconds.
        var last = data.LastIndexOf("OggS"u8);
        if (last < 0 || last + 14 > data.Length) return false;
        var granule = BinaryPrimitives.ReadInt64LittleEndian(data.Slice(last + 6, 8));
        if (granule < 0) return false;
        seconds = (float)((double)granule / rate);
        return true;
    }
}
