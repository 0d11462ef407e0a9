/*
 * Takes the size from the first 24 bytes; a short header, a wrong signature start or an I/O error
 * yields false.
 */
namespace Townpath.Engine.Rendering;

/// <summary>Reads width and height from a PNG header without decoding it.</summary>
public static class PngInfo
{
    public static bool TryReadSize(string path, out int width, out int height)
    {
        width = height = 0;
        try
        {
            using var f = File.OpenRead(path);
            Span<byte> header = stackalloc byte[24];
            if (f.Read(header) < 24 || header[0] != 0x89 || header[1] != (byte)'P') return false;
            // Bytes are big-endian: 00 00 07 80 gives 1920. A set top bit makes the int negative,
            // which the final check rejects.
            width = (header[16] << 24) | (header[17] << 16) | (header[18] << 8) | header[19];
            height = (header[20] << 24) | (header[21] << 16) | (header[22] << 8) | header[23];
            return width > 0 && height > 0;
        }
        catch (IOException)
        {
            return false;
        }
    }
}
