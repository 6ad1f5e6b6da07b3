using SkiaSharp;

namespace Skyvault.Desktop;

/// <summary>Reads and writes picture files.</summary>
public static class ImageFiles
{
    // A small download can claim a size that would take all the memory there is.
    private const int LongestSide = 4096;

    /// <summary>Null when the bytes are no whole picture of a sensible size.</summary>
    public static byte[]? ToPng(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide } info })
            return null;
        using var bitmap = new SKBitmap(info.Width, info.Height);
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;
        return codec.EncodedFormat == SKEncodedImageFormat.Png ? file : Encode(bitmap);
    }

    public static byte[] Encode(SKBitmap bitmap)
    {
        const int QuickCompression = 2;
        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, QuickCompression));
        return png!.ToArray();
    }
}
