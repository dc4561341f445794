using System.Diagnostics;
using SkiaSharp;

namespace Vintermoor.Generators;

/// <summary>One generated asset: its path under the asset folder and how to write it to a file.</summary>
internal sealed record Recipe(string Path, Action<string> Write);

/// <summary>Packs pictures and sounds into files.</summary>
internal static class Encoder
{
    public static void WritePng(SKBitmap bitmap, string file)
    {
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
    }

    /// <summary>Runs a command-line encoder.</summary>
    public static void Run(string program, IEnumerable<string> arguments, ReadOnlySpan<byte> input = default)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardInput = true })!;
        process.StandardInput.BaseStream.Write(input);
        process.StandardInput.Close();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} failed with exit code {process.ExitCode}.");
        }
    }
}
