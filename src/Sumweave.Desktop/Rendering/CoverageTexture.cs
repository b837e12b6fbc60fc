using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Sumweave.Desktop.Rendering;

/// <summary>
/// Textures of white with a coverage alpha (the font's atlas, the disc) kept as one byte a texel: GL's
/// swizzle samples the byte as white with that alpha, the picture raylib's grey-and-alpha or RGBA
/// copy gives, at half or a quarter of its memory. Where GL's functions cannot be found, the texels are
/// widened to grey and alpha as before.
/// </summary>
internal static unsafe class CoverageTexture
{
    const int Texture2DTarget = 0x0DE1, SwizzleRgba = 0x8E46, One = 1, Red = 0x1903;

    static readonly (IntPtr Bind, IntPtr Parameters) gl = Find();

    /// <summary>Uploads <paramref name="chain"/>, one byte of coverage a texel with its mipmaps (<see cref="MipChain"/>); on the window's thread.</summary>
    public static Texture2D Load(byte[] chain, int width, int height, int levels)
    {
        if (gl.Bind == IntPtr.Zero || gl.Parameters == IntPtr.Zero) return Load(Widened(chain), width, height, levels, PixelFormat.UncompressedGrayAlpha);
        var texture = Load(chain, width, height, levels, PixelFormat.UncompressedGrayscale);
        int* swizzle = stackalloc int[] { One, One, One, Red };
        ((delegate* unmanaged<uint, uint, void>)gl.Bind)(Texture2DTarget, texture.Id);
        ((delegate* unmanaged<uint, uint, int*, void>)gl.Parameters)(Texture2DTarget, SwizzleRgba, swizzle);
        ((delegate* unmanaged<uint, uint, void>)gl.Bind)(Texture2DTarget, 0);
        return texture;
    }

    /// <summary>The coverage of white pixels of <paramref name="channels"/> bytes each: their last byte, the alpha.</summary>
    public static byte[] Alpha(ReadOnlySpan<byte> pixels, int channels)
    {
        var coverage = new byte[pixels.Length / channels];
        for (int i = 0; i < coverage.Length; i++) coverage[i] = pixels[i * channels + channels - 1];
        return coverage;
    }

    static Texture2D Load(byte[] pixels, int width, int height, int levels, PixelFormat format)
    {
        fixed (byte* p = pixels)
            return LoadTextureFromImage(new Image { Data = p, Width = width, Height = height, Mipmaps = levels, Format = format });
    }

    static byte[] Widened(byte[] coverage)
    {
        var greyAlpha = new byte[coverage.Length * 2];
        for (int i = 0; i < coverage.Length; i++)
        {
            greyAlpha[2 * i] = 255;
            greyAlpha[2 * i + 1] = coverage[i];
        }
        return greyAlpha;
    }

    // GL 1.1's functions, exported by the system's GL library on each desktop.
    static (IntPtr, IntPtr) Find()
    {
        string name = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        if (!NativeLibrary.TryLoad(name, out var library)) return (IntPtr.Zero, IntPtr.Zero);
        NativeLibrary.TryGetExport(library, "glBindTexture", out var bind);
        NativeLibrary.TryGetExport(library, "glTexParameteriv", out var parameters);
        return (bind, parameters);
    }
}
