/*
 * Encodes an image and writes it to a path, creating missing folders first.
 */
using SkiaSharp;

namespace Vantrel.Tests.Support.Driving;

public static class PictureFiles
{
    public static void SavePng(this SKImage picture, string path)
    {
        // Even a bare file name has a folder once its path is full.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var data = picture.Encode();
        File.WriteAllBytes(path, data.AsSpan());
    }
}
