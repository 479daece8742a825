using System.Globalization;
using Raylib_cs;
using StbImageWriteSharp;

namespace Woofhold.Desktop.Hosting;

/// <summary>
/// Saves what has been drawn so far this frame as a PNG. The interface's blending leaves alpha below
/// 255 in places, which would show through in a viewer, so every pixel is made opaque.
/// </summary>
internal static unsafe class ScreenshotWriter
{
    /// <summary>Writes the picture to <paramref name="path"/>; false with <paramref name="error"/> set when it could not.</summary>
    public static bool Capture(string path, out string error)
    {
        error = "";
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Data == null || image.Width <= 0 || image.Height <= 0)
            {
                error = "the window returned no picture";
                return false;
            }
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            int length = image.Width * image.Height * 4;
            var pixels = new byte[length];
            new ReadOnlySpan<byte>(image.Data, length).CopyTo(pixels);
            for (int i = 3; i < length; i += 4) pixels[i] = 255;
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null) Directory.CreateDirectory(folder);
            using (var file = File.Create(path))
                new ImageWriter().WritePng(pixels, image.Width, image.Height, ColorComponents.RedGreenBlueAlpha, file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            DeleteUnfinished(path);
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // A picture cut short by a full disk is no picture: it is not left behind as an empty file.
    private static void DeleteUnfinished(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more can be done on this disk.
        }
    }

    /// <summary>A new file name in the data folder's "screenshots" folder.</summary>
    public static string NextPath(string dataFolder)
    {
        string folder = Path.Combine(dataFolder, "screenshots");
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string path = Path.Combine(folder, $"woofhold-{stamp}.png");
        for (int i = 2; File.Exists(path); i++) path = Path.Combine(folder, $"woofhold-{stamp}-{i}.png");
        return path;
    }
}
